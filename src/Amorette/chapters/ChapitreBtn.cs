using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>One chapter button of the chapter panel: an open face with its titles and a locked face, exactly one shown.</summary>
public sealed class ChapitreBtn : Component
{
    /// <summary>The child of the open face that carries the button the player taps.</summary>
    public const string TapChild = "UnlockChapitre/ButtonChapitreOn";

    public Label mainTitleUnlock = null!, secondTitleUnlock = null!;
    public Label mainTitleLock = null!, secondTitleLock = null!;
    public ChapitreManager.ChapterInfo? chapitreInfo;
    public SceneObject UnlockChapitre = null!, LockChapitre = null!;
    public SceneObject ObjValide = null!, ObjNotValide = null!, SceValide = null!, SceNotValide = null!;
    public int index;

    public void Init(ChapitreManager.ChapterInfo chpInfo, int i, bool unlock)
    {
        var title = ChapitreManager.ShownMainTitle(Engine, chpInfo);
        mainTitleUnlock.Text = title;
        mainTitleLock.Text = title;
        var second = Languages.IsFrench(Engine.Localisation) ? chpInfo.secondTitle : chpInfo.secondTitleEnglish;
        secondTitleUnlock.Text = second;
        secondTitleLock.Text = second;
        chapitreInfo = chpInfo;
        index = i;
        UnlockChapitre.SetActive(unlock);
        LockChapitre.SetActive(!unlock);
        if (unlock) CheckObjSce();
    }

    /// <summary>Hides the four completion marks: what would mark a chapter complete is not decided.</summary>
    public void CheckObjSce()
    {
        SceValide.SetActive(false);
        SceNotValide.SetActive(false);
        ObjValide.SetActive(false);
        ObjNotValide.SetActive(false);
    }
}
