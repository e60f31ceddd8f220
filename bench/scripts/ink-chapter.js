// Times the ink runtime on the generated chapter (bench/scripts/chapter-database installs it and calls this).
//   node ink-chapter.js compile PACKAGES CHAPTER.ink CHAPTER.json   compiles the ink once
//   node ink-chapter.js step PACKAGES CHAPTER.json                  a fresh process: the first pass, then warm ones
// A pass plays the chapter to its end, taking every line and the menus' choices alternately; an entry is a line
// (the chosen answer is printed as a line too), as the dialogue benchmarks count reached entries.
"use strict";
const fs = require("fs");
const path = require("path");
const [mode, packages, input, output] = process.argv.slice(2);

if (mode === "compile") {
  const ink = require(path.join(packages, "inkjs", "dist", "ink-full.js"));
  const compiler = new ink.Compiler(fs.readFileSync(input, "utf8"));
  const story = compiler.Compile();
  fs.writeFileSync(output, story.ToJson());
  process.exit(0);
}

// The runtime alone, as a game ships it.
const ink = require(path.join(packages, "inkjs", "dist", "ink.js"));
const json = fs.readFileSync(input, "utf8");
const story = new ink.Story(json);
function pass() {
  story.ResetState();
  let entries = 0;
  let pick = 0;
  for (;;) {
    while (story.canContinue) {
      story.Continue();
      entries++;
    }
    if (story.currentChoices.length === 0) break;
    story.ChooseChoiceIndex(pick++ % Math.min(2, story.currentChoices.length));
  }
  return entries;
}
function timed() {
  const start = process.hrtime.bigint();
  const entries = pass();
  const seconds = Number(process.hrtime.bigint() - start) / 1e9;
  return { entries, seconds, rate: entries / seconds };
}
const cold = timed();
const warm = [];
for (let i = 0; i < 5; i++) warm.push(timed());
warm.sort((a, b) => a.rate - b.rate);
const median = warm[2];
console.log(`inkjs cold pass: ${cold.entries} entries in ${cold.seconds.toFixed(3)} s, ${Math.round(cold.rate)} entries/s`);
console.log(`inkjs warm pass (median of 5): ${median.entries} entries in ${median.seconds.toFixed(3)} s, ${Math.round(median.rate)} entries/s`);
