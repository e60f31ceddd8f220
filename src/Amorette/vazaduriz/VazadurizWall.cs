using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// The profile's grid of posts: one cell per post in posting order, padded with empty cells so that the grid never
/// looks bare, and the new-post cell of a post the story announced. Cell i shows post i.
/// </summary>
public sealed class VazadurizWall : Component
{
    /// <summary>The grid never has fewer cells than this.</summary>
    public const int MinimumCells = 13;

    public VazadurizManager vazadurizManager = null!;
    public RectTransform wallParent = null!;
    public CanvasGroup wallGroup = null!;
    public ScrollView scrollView = null!;
    public SceneTemplate cellTemplate = null!;
    public List<SceneObject> _myVazadurizPictWall = new();
    public bool inTuto;

    VazadurizSave Social => vazadurizManager.gameReference.gameManager.CurrentVazadurizSave;

    /// <summary>The cell of a grid place.</summary>
    public VazadurizPictWall Cell(int index) => _myVazadurizPictWall[index].GetComponent<VazadurizPictWall>()!;

    public void InitWall()
    {
        var posts = Social.pictInSave;
        for (var i = 0; i < posts.Count; i++)
        {
            var cell = NewCell();
            cell.Init(vazadurizManager, i, posts[i], vazadurizManager.VazadurizSelectFilter.FindFilter(posts[i].materialName).material);
        }
        while (_myVazadurizPictWall.Count < MinimumCells) NewCell().InitEmpty();
        inTuto = Engine.Preferences.GetInt(PreferenceKeys.TutoStepInsta, 0) == 0;
    }

    VazadurizPictWall NewCell()
    {
        var cell = cellTemplate.Instantiate(wallParent.SceneObject);
        cell.Name = cellTemplate.Name + _myVazadurizPictWall.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RectTransform.Of(cell).LocalScale = System.Numerics.Vector3.One;
        _myVazadurizPictWall.Add(cell);
        return cell.GetComponent<VazadurizPictWall>()!;
    }

    public void AddNewPictInWall()
    {
        var posts = Social.pictInSave;
        var k = _myVazadurizPictWall.FindIndex(c => c.GetComponent<VazadurizPictWall>()!.indexPictInSave == -1);
        posts.Add(new VazadurizSave.PictVazadurizSave());
        if (k >= 0)
        {
            Cell(k).Init(vazadurizManager, posts.Count - 1);
        }
        else
        {
            NewCell().Init(vazadurizManager, posts.Count - 1);
            StartRoutine(AutoScroll());
        }
        inTuto = Engine.Preferences.GetInt(PreferenceKeys.TutoStepInsta, 0) == 0;
    }

    /// <summary>
    /// The scroll position that shows the newest post's row at the bottom of the view, or the grid's end when the
    /// newest post is near it: with few posts the end of the grid holds only empty cells.
    /// </summary>
    public float NewestPostPosition()
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(wallParent);
        var grid = wallParent.SceneObject.GetComponent<GridLayoutGroup>()!;
        var viewport = scrollView.Viewport!.Size.Y;
        var content = wallParent.Size.Y;
        if (content <= viewport) return 1;
        var newest = Math.Max(0, Social.pictInSave.Count - 1);
        var row = newest / Math.Max(1, grid.ColumnCount);
        var rowBottom = (row + 1) * (grid.CellSize.Y + grid.Spacing.Y);
        var hiddenAbove = Math.Clamp(rowBottom - viewport, 0, content - viewport);
        return 1 - hiddenAbove / (content - viewport);
    }

    public IEnumerator AutoScroll()
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(wallParent);
        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;
        scrollView.TweenVerticalNormalizedPosition(0, 0.4f);
    }

    public void HideWall()
    {
        wallGroup.Interactable = false;
        wallGroup.BlocksRaycasts = false;
        vazadurizManager.headerVazaduriz.TweenAlpha(0, 0.5f);
        wallGroup.TweenAlpha(0, 0.5f);
    }

    public void ShowWall()
    {
        wallGroup.TweenAlpha(1, 0.5f);
        vazadurizManager.headerVazaduriz.TweenAlpha(1, 0.5f);
        wallGroup.Interactable = true;
        wallGroup.BlocksRaycasts = true;
    }

    /// <summary>Switches on the notification dot of the cell of a post.</summary>
    public void ShowNotification(int index)
    {
        if (index < _myVazadurizPictWall.Count) Cell(index).notif.SetActive(true);
    }

    /// <summary>Whether any cell shows its notification dot.</summary>
    public bool AnyNotification() => _myVazadurizPictWall.Any(c => c.GetComponent<VazadurizPictWall>()!.notif.ActiveSelf);
}
