using Amorette.Platform.UI;

namespace Amorette.Chat;

public partial class ChatManager
{
    /// <summary>
    /// One chat message as parsed from a dialogue line or a response's text. A value type: every hand-over copies it,
    /// so a receiver that edits it edits its own copy.
    /// </summary>
    public struct DataString
    {
        /// <summary>Kind of content of a message or a choice.</summary>
        public enum Tags
        {
            Text = 0,
            Smiley = 1,
            Image = 2,
            Gif = 3,
            ObjectCatalogue = 4,
            SceneCaché = 5,
            TextAds = 6,
        }

        /// <summary>Speaker code: "me", "me_", a character's display name, or for a paid choice its entry's name or "NULL".</summary>
        public string? name;
        public bool think;
        public bool off;
        public bool afterResponse;
        public bool remenberGood;
        public bool remenberBad;
        public Tags tag;

        /// <summary>The text to show, or for a picture its resource name.</summary>
        public string? text;

        /// <summary>Seconds of typing per character, taken from the chat when the message is sent.</summary>
        public float speedWrite;

        /// <summary>For a paid choice, the story variable of its catalogue entry or hidden scene.</summary>
        public string? nameVariableInkle;

        /// <summary>For a paid choice, its entry's price; 0 when no entry matches.</summary>
        public int priceElementInkle;

        /// <summary>The speaker's thumbnail; null when the story has no picture for the speaker.</summary>
        public Sprite? mignature;
    }
}
