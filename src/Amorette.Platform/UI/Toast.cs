using System.Numerics;
using Amorette.Platform.Tweens;

namespace Amorette.Platform.UI;

/// <summary>
/// A small message near the bottom of the screen that fades in, stays a moment and fades out, drawn above every
/// other canvas; a new message replaces the one showing. It lives across scene loads.
/// </summary>
public sealed class Toast : Component
{
    public const string ObjectName = "Toast";
    public const float ShowSeconds = 2.5f;
    /// <summary>How long a message with an action button stays, so that the player has time to tap it.</summary>
    public const float ShowSecondsWithAction = 6f;
    const float Fade = 0.25f;

    CanvasGroup group = null!;
    Label label = null!;
    Button action = null!;
    Action? onAction;

    /// <summary>The message shown last, or empty.</summary>
    public string Message => label.Text;

    /// <summary>Whether a message is on screen.</summary>
    public bool IsShowing => group.SceneObject.ActiveSelf;

    /// <summary>Shows a message in the engine's toast, creating it on first use.</summary>
    public static Toast Show(Engine engine, string message)
    {
        var toast = engine.FindComponent<Toast>(includeInactive: true) ?? Create(engine);
        toast.Display(message, null, null);
        return toast;
    }

    /// <summary>Shows a message with a button under it that runs an action, in the engine's toast.</summary>
    public static Toast Show(Engine engine, string message, string actionLabel, Action onTap)
    {
        var toast = engine.FindComponent<Toast>(includeInactive: true) ?? Create(engine);
        toast.Display(message, actionLabel, onTap);
        return toast;
    }

    static Toast Create(Engine engine)
    {
        var canvas = Canvas.Create(engine, ObjectName, int.MaxValue);
        engine.KeepAcrossLoads(canvas.SceneObject);
        var toast = canvas.SceneObject.AddComponent<Toast>();
        var pill = Image.Create(canvas.Rect, "Pill", new Color(0.12f, 0.1f, 0.13f, 0.92f));
        pill.UseRoundedCorners = true;
        pill.CornerRadius = 40;
        pill.RaycastTarget = false;
        pill.Rect.AnchorMin = new Vector2(0.5f, 0);
        pill.Rect.AnchorMax = new Vector2(0.5f, 0);
        pill.Rect.Pivot = new Vector2(0.5f, 0);
        pill.Rect.AnchoredPosition = new Vector2(0, 220);
        pill.Rect.SizeDelta = new Vector2(900, 140);
        var text = Label.Create(pill.Rect, "Text", "", 38);
        text.Color = Color.White;
        text.Alignment = TextAlignment.Midline;
        text.RaycastTarget = false;
        text.Rect.Stretch();
        toast.label = text;
        var button = Button.Create(pill.Rect, "Action", "", new Color(0.78f, 0.2f, 0.42f, 1), 34);
        button.Rect.AnchorMin = new Vector2(0.5f, 0);
        button.Rect.AnchorMax = new Vector2(0.5f, 0);
        button.Rect.Pivot = new Vector2(0.5f, 0);
        button.Rect.AnchoredPosition = new Vector2(0, 24);
        button.Rect.SizeDelta = new Vector2(420, 84);
        button.SceneObject.Find("Text")!.GetComponent<Label>()!.Color = Color.White;
        button.OnClick.AddPersistentListener(() => toast.onAction?.Invoke());
        button.SceneObject.SetActive(false);
        toast.action = button;
        toast.group = CanvasGroup.Of(pill.SceneObject);
        toast.group.BlocksRaycasts = false;
        pill.SceneObject.SetActive(false);
        return toast;
    }

    /// <summary>The action button's label while it shows, or empty.</summary>
    public string ActionLabel => action.SceneObject.ActiveSelf ? action.SceneObject.Find("Text")!.GetComponent<Label>()!.Text : "";

    void Display(string message, string? actionLabel, Action? onTap)
    {
        label.Text = message;
        onAction = onTap;
        var withAction = onTap is not null;
        action.SceneObject.SetActive(withAction);
        action.SceneObject.Find("Text")!.GetComponent<Label>()!.Text = actionLabel ?? "";
        var pillRect = label.Rect.Parent!;
        pillRect.SizeDelta = new Vector2(900, withAction ? 330 : 140);
        label.Rect.OffsetMin = new Vector2(24, withAction ? 124 : 0);
        label.Rect.OffsetMax = new Vector2(-24, 0);
        group.BlocksRaycasts = withAction;
        group.KillTweens();
        group.Alpha = 0;
        group.SceneObject.SetActive(true);
        var pill = group.SceneObject;
        group.TweenAlpha(1, Fade).OnComplete(() =>
            group.TweenAlpha(0, Fade).SetDelay(withAction ? ShowSecondsWithAction : ShowSeconds).OnComplete(() => pill.SetActive(false)));
    }
}
