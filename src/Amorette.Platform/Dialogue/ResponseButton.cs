using Amorette.Dialogue;

namespace Amorette.Platform.Dialogue;

/// <summary>
/// The standard response button: a click sends the message "OnClick" with its response to its target (the dialogue
/// UI's object); when the target is absent it tries once more 0.5 s later and then gives up.
/// </summary>
public class ResponseButton : Component
{
    /// <summary>Seconds before the one retry of a click whose target was absent.</summary>
    public const float RetryDelay = 0.5f;

    public Response? Response { get; set; }

    public SceneObject? Target { get; set; }

    /// <summary>Delivers the response to the target, or schedules the retry.</summary>
    public virtual void OnClick()
    {
        if (!Deliver())
        {
            CallLater(nameof(LastChance), RetryDelay);
        }
    }

    /// <summary>The retry: delivers when the target is there now, else drops the click.</summary>
    protected void LastChance()
    {
        if (!Deliver())
        {
            Engine.Log.Info($"{SceneObject.Name}: response dropped, no target");
        }
    }

    private bool Deliver()
    {
        if (Target == null || Target.IsDestroyed || Response == null)
        {
            return false;
        }
        return Target.SendMessage("OnClick", Response);
    }
}
