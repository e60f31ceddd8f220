using Amorette.SoundGen;

// Writes the game's short sounds into CONTENT/sounds as 16-bit mono WAV files; the same run always writes the same bytes.
var content = args.Length > 0 ? args[0] : Path.Combine("content");
var folder = Path.Combine(content, "sounds");
Directory.CreateDirectory(folder);
foreach (var (name, samples) in Sounds.All())
{
    var path = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(path, Wav.Encode(samples, Sounds.SampleRate));
    Console.WriteLine($"{path}: {samples.Length} samples");
}
