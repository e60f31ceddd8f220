namespace Amorette.Platform.Tweens;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopKind
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,

    /// <summary>Cycles alternate direction: there, back, there, ...</summary>
    Yoyo,
}
