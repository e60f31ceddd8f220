namespace Amorette.Platform.UI;

/// <summary>Base of every UI component: it lives on an object that carries a <see cref="RectTransform"/> and registers with it.</summary>
public abstract class UiBehaviour : Component
{
    RectTransform? rect;
    UiSystem? ui;

    /// <summary>The rectangle of this component's object (added when missing).</summary>
    public RectTransform Rect => rect ??= RectTransform.Of(SceneObject);

    /// <summary>The UI system of this component's engine.</summary>
    public UiSystem Ui => ui ??= UiSystem.Of(Engine);

    protected internal override void OnCreated()
    {
        Rect.Attach(this);
    }

    protected internal override void OnDestroyed()
    {
        Rect.Detach(this);
    }
}
