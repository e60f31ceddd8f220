/*
 * Checks the currency, save and chapter duties of GameManager inside an idle StoryWorld, which
 * supplies the dialogue system, a data folder and a log. Whether an operation saved is judged by
 * the presence of a file, so tests first delete the saves the world may have made. The variable
 * tests follow a round trip: the variables declared by the loaded chapter are captured into
 * Story.variableSave, changed, then restored by loadVariable, which finishes only after game time
 * has advanced. Each test owns its world and disposes of it.
 */
using Amorette.Dialogue;
using Amorette.Tests.Story;

namespace Amorette.Tests.Core;

public class GameManagerTests
{
    private static StoryWorld IdleWorld(string language = "en") => StoryWorld.Idle(language);

    /// <summary>
    /// Clears the files so that one found later proves a new write. The pattern also takes names
    /// that go on after .json.
    /// </summary>
    private static void DeleteSaves(StoryWorld world)
    {
        foreach (var file in Directory.GetFiles(world.DataFolder, "*.json*")) File.Delete(file);
    }

    [Fact]
    public void Spending_exactly_what_the_player_has_succeeds_and_one_more_opens_the_no_currency_popup()
    {
        using var world = IdleWorld();
        var game = world.GameManager;
        game.GlobalInfo.HardCurrency = 9;
        DeleteSaves(world);

        // The refused spend comes first: with 9 in hand, 10 must leave the balance alone, open the
        // popup and write nothing.
        Assert.False(game.SpendHard(10));
        Assert.Equal(9, game.GlobalInfo.HardCurrency);
        Assert.True(world.Reference.interfaceManager.PopupNoCurrency.ActiveSelf);
        Assert.False(File.Exists(world.GlobalFile));

        Assert.True(game.SpendHard(9));
        Assert.Equal(0, game.GlobalInfo.HardCurrency);
        Assert.Contains("\"HardCurrency\": 0", File.ReadAllText(world.GlobalFile));

        File.Delete(world.GlobalFile);
        // A price of 0 succeeds and still saves, even with an empty balance.
        Assert.True(game.SpendHard(0));
        Assert.True(File.Exists(world.GlobalFile));
    }

    [Fact]
    public void Tickets_are_spent_without_a_popup_and_never_below_zero()
    {
        using var world = IdleWorld();
        var game = world.GameManager;
        // The idle world's next-chapter screen saved when it opened.
        DeleteSaves(world);
        // The second argument is the switch that skips saving, so no file may appear.
        game.AddTickets(3, true);
        Assert.False(File.Exists(world.GlobalFile));
        // The check is inclusive: 3 tickets are enough for a price of 3.
        Assert.True(game.EnoughHardTickets(3));
        Assert.False(game.SpendTickets(4));
        Assert.False(world.Reference.interfaceManager.PopupNoCurrency.ActiveSelf);
        Assert.True(game.SpendTickets(3));
        Assert.Equal(0, game.GlobalInfo.Tickets);
        Assert.Contains("\"Tickets\": 0", File.ReadAllText(world.GlobalFile));
    }

    /// <summary>
    /// Each change would leave the int range or use a negative price. MaxValue - 2 + 3 passes the
    /// limit by exactly one, and spending -5 from 10 would otherwise raise the balance to 15.
    /// </summary>
    public static TheoryData<string, int, int> OverflowingChanges => new()
    {
        { "AddCurrency", int.MaxValue - 1, 5 },
        { "AddCurrency", int.MinValue + 1, -5 },
        { "AddCurrencyDebug", int.MaxValue, 1 },
        { "AddTickets", int.MaxValue - 2, 3 },
        { "SpendHard", 10, -5 },
        { "SpendTickets", 10, -5 },
    };

    [Theory]
    [MemberData(nameof(OverflowingChanges))]
    public void A_currency_change_that_would_overflow_or_a_negative_price_changes_nothing_and_writes_nothing(string operation, int balance, int change)
    {
        using var world = IdleWorld();
        DeleteSaves(world);
        var game = world.GameManager;
        // The operation's name decides which balance is set before and compared after, so a new
        // ticket case must have "Tickets" in its name.
        var tickets = operation.Contains("Tickets", StringComparison.Ordinal);
        if (tickets) game.GlobalInfo.Tickets = balance;
        else game.GlobalInfo.HardCurrency = balance;

        switch (operation)
        {
            // Saving is left on in these calls, so a missing file shows that the change was
            // refused.
            case "AddCurrency": game.AddCurrency(change, false); break;
            case "AddCurrencyDebug": game.AddCurrencyDebug(change); break;
            case "AddTickets": game.AddTickets(change, false); break;
            case "SpendHard": Assert.False(game.SpendHard(change)); break;
            case "SpendTickets": Assert.False(game.SpendTickets(change)); break;
        }

        Assert.Equal(balance, tickets ? game.GlobalInfo.Tickets : game.GlobalInfo.HardCurrency);
        Assert.False(File.Exists(world.GlobalFile));
        Assert.Contains(world.Game.Log, l => l.Level == Amorette.Platform.LogLevel.Error && l.Text.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Display and saving are independent: a gain is displayed even when it is not saved, and a
    /// loss is saved without being displayed.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, false)]
    [InlineData(-5, false, false, true)]
    [InlineData(5, false, true, true)]
    public void Adding_currency_refreshes_the_display_only_for_gains_and_saves_unless_asked_not_to(int nb, bool dontSave, bool displayed, bool saved)
    {
        using var world = IdleWorld();
        DeleteSaves(world);
        var before = world.GameManager.GlobalInfo.HardCurrency;
        // Only log lines after this point count, since the world may have logged a currency line
        // while starting.
        var linesBefore = world.Game.Log.Count;

        world.GameManager.AddCurrency(nb, dontSave);

        Assert.Equal(before + nb, world.GameManager.GlobalInfo.HardCurrency);
        Assert.Equal(displayed, world.Game.Log.Skip(linesBefore).Any(l => l.Text.StartsWith("Currency ", StringComparison.Ordinal)));
        Assert.Equal(saved, File.Exists(world.GlobalFile));
    }

    [Fact]
    public void Save_without_variables_writes_the_three_files_and_keeps_the_captured_variables()
    {
        using var world = IdleWorld();
        DeleteSaves(world);
        var kept = new List<StorySave.SaveVariables> { new() { nameVariable = "Mood", typeOfVariable = 1, valueOfVariableNumber = 2 } };
        world.Story.variableSave = kept;
        world.Dialogue.Variables.Set("NamePlayer", "Zoé");

        // False skips the capture of variables but still writes all three files, so the story file
        // holds whatever was captured earlier.
        world.GameManager.Save(false);

        // Same checks the list instance itself, so a new list with equal contents would fail.
        Assert.Same(kept, world.Story.variableSave);
        Assert.True(File.Exists(world.StoryFile));
        Assert.True(File.Exists(world.VazadurizFile));
        Assert.True(File.Exists(world.GlobalFile));
        Assert.False(world.Dialogue.PersistentData.IncludeActorData);
    }

    [Fact]
    public void Saving_variables_without_a_player_name_is_refused_and_keeps_the_previous_capture()
    {
        using var world = IdleWorld();
        world.GameManager.LoadCataBaseChapitre(StoryWorld.Build(ChapterFixtures.First));
        var kept = new List<StorySave.SaveVariables> { new() { nameVariable = "Mood", typeOfVariable = 1, valueOfVariableNumber = 2 } };
        world.Story.variableSave = kept;
        // The empty player name is what makes the capture refuse. Accepting it would replace the
        // earlier Mood entry with the current variables.
        world.Dialogue.Variables.Set("NamePlayer", "");

        world.GameManager.Save();

        Assert.Contains("PROBL7ME DE SAVE", world.LogTexts);
        Assert.Same(kept, world.Story.variableSave);
        // Only the capture is refused; the story file is still written, with the earlier variables
        // in it.
        Assert.Contains("\"nameVariable\": \"Mood\"", File.ReadAllText(world.StoryFile));
    }

    [Fact]
    public void Declared_variables_are_captured_by_type_in_declaration_order_and_restored_as_that_type()
    {
        using var world = IdleWorld();
        world.GameManager.LoadCataBaseChapitre(StoryWorld.Build(ChapterFixtures.First));
        var variables = world.Dialogue.Variables;
        variables.Set("NamePlayer", "Zoé");
        variables.Set("Mood", 3.5);
        variables.Set("MetLou", true);
        // The chapter does not declare this variable, so it must be missing from the names
        // captured below.
        variables.Set("DialogueEntryRecords", "1;5;3;");

        world.GameManager.SaveVariables();

        var saved = world.Story.variableSave;
        Assert.Equal(new[] { "NamePlayer", "Mood", "MetLou" }, saved.Select(v => v.nameVariable));
        // The saved type codes are 0 for text, 1 for numbers and 2 for booleans, and each uses its
        // own value member. Saves store these codes, so they must not be renumbered.
        Assert.Equal(new[] { 0, 1, 2 }, saved.Select(v => v.typeOfVariable));
        Assert.Equal("Zoé", saved[0].valueOfVariableString);
        Assert.Equal(3.5f, saved[1].valueOfVariableNumber);
        Assert.True(saved[2].valueOfVariableBool);

        // Mood now holds text, so the restore has to bring back the type as well as the value.
        variables.Set("Mood", "changed");
        variables.Set("MetLou", false);
        world.GameManager.loadVariable();
        // The restore is delayed: after 0.05 seconds the changed value is still there, and by 0.15
        // the saved one is back. Code that reads variables right after loadVariable sees the old
        // values.
        world.Game.Advance(0.05);
        Assert.Equal("changed", variables.GetText("Mood"));
        world.Game.Advance(0.1);
        // 3.5 is exact as a float, so it survives being saved as one and returns as an equal
        // double.
        Assert.Equal(3.5, Assert.IsType<double>(variables.GetValue("Mood")));
        Assert.True(variables.GetBoolean("MetLou"));
    }

    [Fact]
    public void Variables_of_a_type_without_value_are_captured_without_one_and_skipped_on_restore()
    {
        using var world = IdleWorld();
        var database = StoryWorld.Build(ChapterFixtures.First);
        // A Files variable is none of text, number or boolean. It is captured under code 3 with an
        // empty string.
        database.Variables.Add(new DialogueVariable { Name = "Portrait", Type = FieldType.Files, InitialValue = "a.png" });
        world.GameManager.LoadCataBaseChapitre(database);
        world.Dialogue.Variables.Set("NamePlayer", "Zoé");

        world.GameManager.SaveVariables();
        var portrait = world.Story.variableSave.Single(v => v.nameVariable == "Portrait");
        Assert.Equal(3, portrait.typeOfVariable);
        Assert.Equal("", portrait.valueOfVariableString);

        world.Dialogue.Variables.Set("Portrait", "b.png");
        world.GameManager.loadVariable();
        world.Game.Advance(0.2);
        // The later value survives: restoring the empty capture would have wiped it.
        Assert.Equal("b.png", world.Dialogue.Variables.GetText("Portrait"));
    }

    [Fact]
    public void A_saved_variable_without_a_name_is_skipped_on_restore_and_the_others_come_back()
    {
        using var world = IdleWorld();
        world.GameManager.LoadCataBaseChapitre(StoryWorld.Build(ChapterFixtures.First));
        world.Story.variableSave = new List<StorySave.SaveVariables>
        {
            new() { nameVariable = null!, typeOfVariable = 0, valueOfVariableString = "lost" },
            new() { nameVariable = "MetLou", typeOfVariable = 2, valueOfVariableBool = true },
        };

        world.GameManager.loadVariable();
        world.Game.Advance(0.2);

        Assert.Empty(world.Game.Engine.Exceptions);
        Assert.True(world.Dialogue.Variables.GetBoolean("MetLou"));
    }

    [Fact]
    public void Loading_a_chapter_database_replaces_the_previous_one_and_loading_the_same_one_again_keeps_it()
    {
        using var world = IdleWorld();
        var first = StoryWorld.Build(ChapterFixtures.First);
        var second = StoryWorld.Build(ChapterFixtures.Second);
        var game = world.GameManager;
        var databases = world.Dialogue.Databases;

        game.LoadCataBaseChapitre(first);
        // Loading the second database must take the first one out, so one chapter's variables and
        // conversations do not linger beside the next.
        game.LoadCataBaseChapitre(second);
        Assert.False(databases.Contains(first));
        Assert.True(databases.Contains(second));
        Assert.Same(second, game.previousChapitre);
        Assert.Contains(" LoadCataBaseChapitreChapitre 2", world.LogTexts);

        // Loading the same database again must not remove it as the previous one and leave none
        // loaded.
        game.LoadCataBaseChapitre(second);
        Assert.True(databases.Contains(second));

        // Unloading removes the database but keeps previousChapitre pointing at it. The load that
        // follows must therefore add it again, and not skip the work because it equals the
        // previous one.
        game.UnloadPreviousChapitre();
        Assert.False(databases.Contains(second));
        Assert.Same(second, game.previousChapitre);
        game.LoadCataBaseChapitre(second);
        Assert.True(databases.Contains(second));
    }
}
