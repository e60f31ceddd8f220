using System.Globalization;
using Amorette.Dialogue;

namespace Amorette.StoryTool;

/// <summary>The seconds the chat spends on an entry, by its pacing at the default typing speed.</summary>
public static class ReadingTime
{
    /// <summary>
    /// A tag's continuation or delay; for a message, its typing indicator (none for the player's echoed answer) and
    /// the reading pause it gives the next message.
    /// </summary>
    public static double Of(DialogueDatabase database, DialogueEntry entry, string language)
    {
        var tag = entry.Tag;
        if (tag.Length > 0 && tag != "None")
        {
            return tag == "Delay" && double.TryParse(entry.GetText(language), NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) ? delay : 0.1;
        }
        if (entry.Id == 0)
        {
            return 0;
        }
        var speaker = database.GetActor(entry.ActorId);
        var parsed = ChatMarkup.Parse(entry.GetText(language), false, speaker?.Name);
        var length = ChatPacing.LengthAfter(parsed.Kind, parsed.Text, parsed.Think, 0);
        var reading = ChatPacing.ReadingShare * ChatPacing.ReadingTarget(ChatPacing.DefaultSpeedWrite, length);
        var echoed = speaker?.IsPlayer == true && speaker.Name != "Player_";
        return reading + (echoed ? ChatPacing.AfterAnswerPause : ChatPacing.TypingTime(ChatPacing.DefaultSpeedWrite, parsed.Text.Length));
    }

    /// <summary>"3 min 05 s".</summary>
    public static string Text(double seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalMinutes} min {time.Seconds:00} s");
    }
}
