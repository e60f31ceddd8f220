using System.Collections;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>The tutorial's button over the fourth wall cell: it ends the step and taps the cell for the player.</summary>
public sealed class VazadurizTutoBtn : Component
{
    public Button? targetBtnVazaduriz;
    public VazadurizManager vazadurizManager = null!;

    public void ClickBtn() => StartRoutine(Click());

    IEnumerator Click()
    {
        vazadurizManager.gameReference.tutorielManager.HideStepInsta();
        yield return new WaitSeconds(0.4f);
        targetBtnVazaduriz?.OnClick.Invoke();
        Engine.Preferences.SetInt(PreferenceKeys.TutoStepInsta, 1);
        vazadurizManager.vazadurizWall.inTuto = false;
    }
}
