using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chat;

/// <summary>
/// One message of a conversation as the list keeps it. Everything a bubble shows lives here, so a message keeps its
/// look when its row is recycled, and its spawn animation plays only the first time it is shown.
/// </summary>
public sealed class ChatMessageModel
{
    string _Text = "";
    Sprite? _Image;
    bool _HasPendingSizeChange = true;
    DateTime? _sentAt;
    string? _timeText;

    /// <summary>The speaker's thumbnail, shown as the avatar.</summary>
    public Sprite? myPict;

    /// <summary>The player's message ("me" or "me_"): drawn on the right.</summary>
    public bool IsMine;

    /// <summary>The row must be measured again.</summary>
    public bool HasPendingVisualSizeChange = true;

    public bool think;
    public bool rememberGood;
    public bool rememberBad;
    public bool off;
    public bool smiley;

    /// <summary>The bubble's background colour.</summary>
    public Color color;

    /// <summary>The bubble has not been shown yet.</summary>
    public bool firstSpawn;

    /// <summary>The kind of content the message came as (the message record's tag), kept with the history.</summary>
    public ChatManager.DataString.Tags tag;

    /// <summary>When the message came, on the game's wall clock; absent for messages kept before stamps were.</summary>
    public DateTime? sentAt
    {
        get => _sentAt;
        set
        {
            _sentAt = value;
            _timeText = null;
        }
    }

    /// <summary>The time shown beside the message (hours and minutes), made once rather than at every binding of its row.</summary>
    public string TimeText => _timeText ??= _sentAt?.ToString("HH:mm", CultureInfo.InvariantCulture) ?? "";

    /// <summary>Speaker code, passed to the character window.</summary>
    public string name = "";

    public GameReference? gameRef;

    /// <summary>The measured size; −1 while not measured.</summary>
    public float ExpandedSize = -1;

    /// <summary>The message's text; a new text asks for the row to be measured again.</summary>
    public string Text
    {
        get => _Text;
        set
        {
            value ??= "";
            if (value == _Text) return;
            _Text = value;
            HasPendingVisualSizeChange = true;
        }
    }

    /// <summary>The picture of a picture message; a new picture asks for the row to be measured again.</summary>
    public Sprite? Image
    {
        get => _Image;
        set
        {
            if (ReferenceEquals(value, _Image)) return;
            _Image = value;
            HasPendingVisualSizeChange = true;
        }
    }

    /// <summary>The list's own measuring flag; raising it forgets the measured size.</summary>
    public bool HasPendingExpandedSizeChange
    {
        get => _HasPendingSizeChange;
        set
        {
            _HasPendingSizeChange = value;
            if (value) ExpandedSize = -1;
        }
    }
}
