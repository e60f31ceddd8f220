/*
 * Keeps one carousel item per offered picture and the index of the chosen one in imageSelect,
 * which most steps read. SetNewPict grows and fills the items; OpenNewPict fades the popup in, and
 * after a delay the hint gives way to the validate button. The drag and dot handlers turn the
 * scroll position into an index. OnClickChoiceImageButton writes the choice into the newest post
 * and its wall cell, then fires the response. TransitionWithSelectCom and
 * ChangeParentImageSelected lead into the caption step, and ResetSelectNewPict puts the moved item
 * back, for which the list must still hold it.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// The picture step of a new post: a carousel of the pictures the story offers, paged by dragging or by its dots; the
/// validate button posts the picture shown and sends its response to the dialogue runtime.
/// </summary>
public sealed class VazadurizSelectNewPict : Component
{
    public const float SelectedScale = 1, OtherScale = 0.92f, SelectedDotScale = 0.7f, OtherDotScale = 0.45f;

    public List<SceneObject> images = new();
    public SceneTemplate itemTemplate = null!;
    public ScrollView scrollRectSelectImage = null!;
    public Button valideVazaduriz = null!;
    public ResponseButton valideResponse = null!;
    public CanvasGroup tutoSelectPict = null!;
    public SceneObject popupSelectImage = null!;
    public CanvasGroup popupSelectImageGroup = null!;
    public VazadurizManager vazadurizManager = null!;
    public Image imageSelected = null!;
    public Vector2 defaultImageSelectedSizeDelta;
    public Vector3 defaultImageSelectedPos;
    public RectTransform[] dotsPict = Array.Empty<RectTransform>();
    /// <summary>
    /// Zero-based index into images; while paging it changes when a drag is released or when a
    /// dot's scroll completes.
    /// </summary>
    public int imageSelect;
    public Material defaultMaterial = Material.Default;

    RectTransform Content => scrollRectSelectImage.Content!;

    VazadurizSave Social => vazadurizManager.gameReference.gameManager.CurrentVazadurizSave;

    /// <summary>Whether the picture popup is open.</summary>
    public bool IsActive => popupSelectImage.ActiveSelf;

    /// <summary>
    /// Puts picture i into the carousel, making items up to that index first: with an empty list, i
    /// = 2 creates three items and fills only the third. A second call with the same i replaces the
    /// picture in place.
    /// </summary>
    public void SetNewPict(VazadurizManager.DataString ds, int i)
    {
        while (i >= images.Count)
        {
            var item = itemTemplate.Instantiate(Content.SceneObject);
            RectTransform.Of(item).LocalScale = Vector3.One * (images.Count == 0 ? SelectedScale : OtherScale);
            images.Add(item);
        }
        // A dot per picture but none for a single one: three pictures show dots 0 to 2, one
        // picture hides them all.
        for (var j = 0; j < dotsPict.Length; j++) dotsPict[j].SceneObject.SetActive(j < images.Count && images.Count > 1);
        var path = (ds.texte ?? "").Replace('\\', '/');
        var sprite = VazadurizPicture.LoadPath(this, path);
        var frame = images[i].Children[0];
        frame.GetComponent<Image>()!.Sprite = sprite;
        frame.Children[0].GetComponent<Image>()!.Sprite = sprite;
        var info = images[i].GetComponent<InfoImageDuringChoice>()!;
        info.myInfo = new InfoImageDuringChoice.InfoImage { path = path, name = ds.name ?? "" };
        images[i].Name = itemTemplate.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MarkAtOnce(0);
        // ShowBtnValidePict gives up while the carousel is empty, so a picture that arrives after
        // the hint has gone must bring the button up here.
        if (IsActive && tutoSelectPict.SceneObject.ActiveSelf == false) ShowBtnValidePict();
    }

    /// <summary>Opens the picture popup on the first picture; the player pages and validates.</summary>
    public void OpenNewPict()
    {
        popupSelectImage.SetActive(true);
        Engine.Log.Info("Vazaduriz picture step: " + images.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pictures");
        imageSelect = 0;
        popupSelectImageGroup.Alpha = 0;
        popupSelectImageGroup.TweenAlpha(1, 0.5f);
        CallLater(nameof(CleanTuto), 1);
    }

    /// <summary>Posts the picture shown: the post gets its path and identifier and the runtime its response.</summary>
    public void OnClickChoiceImageButton()
    {
        if (imageSelect < 0 || imageSelect >= images.Count)
        {
            vazadurizManager.Engine.Log.Error("Vazaduriz: no picture offered to post yet");
            return;
        }
        vazadurizManager.VazadurizSelectNewCom.OpenSelectCOm();
        var frame = images[imageSelect].Children[0].GetComponent<Image>()!;
        imageSelected.Sprite = frame.Sprite;
        // The post being made is the last in the save and cell i shows post i, so one index serves
        // both: with four posts it is 3. The save must already hold that post.
        var postIndex = Social.pictInSave.Count - 1;
        var cell = vazadurizManager.vazadurizWall.Cell(postIndex);
        cell.myCurrentImage.Sprite = frame.Sprite;
        cell.myCurrentImage.PreserveAspect = false;
        cell.myCurrentImage.Color = Color.White;
        var info = images[imageSelect].GetComponent<InfoImageDuringChoice>()!.myInfo;
        var post = Social.pictInSave[postIndex];
        post.pathImage = info.path;
        post.namePict = info.name;
        OnClickChoiceButton(imageSelect);
        vazadurizManager.UpdateNbImage();
        valideResponse.OnClick();
    }

    /// <summary>
    /// Picture and response share one index; with two responses, choice 2 finds none and leaves the
    /// response null.
    /// </summary>
    public void OnClickChoiceButton(int choice)
    {
        var responses = vazadurizManager._currentResponses;
        valideResponse.Response = choice < responses.Count ? responses[choice] : null;
        valideResponse.Target = vazadurizManager.gameReference.textlineDialogueUI.SceneObject;
    }

    public void CleanTuto()
    {
        var hint = tutoSelectPict;
        hint.TweenAlpha(0, 0.3f).OnComplete(ShowBtnValidePict);
    }

    /// <summary>
    /// Hides the hint even when there is no picture, because SetNewPict tests it to know that the
    /// button is due. A button already active is left alone, so its fade does not start over.
    /// </summary>
    public void ShowBtnValidePict()
    {
        tutoSelectPict.SceneObject.SetActive(false);
        if (images.Count == 0) return;
        var group = CanvasGroup.Of(valideVazaduriz.SceneObject);
        if (valideVazaduriz.SceneObject.ActiveSelf) return;
        valideVazaduriz.SceneObject.SetActive(true);
        group.Alpha = 0;
        group.TweenAlpha(1, 0.3f);
    }

    public void TransitionWithSelectCom()
    {
        popupSelectImageGroup.Interactable = false;
        for (var i = 0; i < images.Count; i++)
        {
            if (i != imageSelect) CanvasGroup.Of(images[i]).TweenAlpha(0, 0.3f);
        }
    }

    /// <summary>The chosen picture flies from its carousel item into the frame of the filter and caption steps.</summary>
    public void ChangeParentImageSelected()
    {
        var rect = imageSelected.Rect;
        rect.SizeDelta = defaultImageSelectedSizeDelta;
        rect.LocalPosition = defaultImageSelectedPos;
        vazadurizManager.VazadurizSelectNewCom.ActivePopupImageSelected();
        if (imageSelect < images.Count)
        {
            // The item leaves the scrolled content until ResetSelectNewPict returns it, and its
            // position is where the flight starts. With no item at that index the flight starts
            // from the default position.
            var item = RectTransform.Of(images[imageSelect]);
            item.SetParent(Content.Parent, true);
            rect.Position = item.Position;
        }
        imageSelected.Material = defaultMaterial;
        imageSelected.Color = Color.White;
        popupSelectImageGroup.TweenAlpha(0, 0.5f);
        var model = vazadurizManager.VazadurizSelectNewCom.ImageModelInSelectCom;
        rect.TweenPosition(model.Position, 0.25f);
        rect.TweenSizeDelta(model.SizeDelta, 0.25f).OnComplete(vazadurizManager.VazadurizSelectNewCom.SpawnSelectFiltre);
    }

    // Paging: page p is the smallest i in 1..n with x <= i / n, n when none is.

    int Page()
    {
        // With three pictures, x = 0.5 fails 1/3 and passes 2/3, so the page is 2; a scroll beyond
        // 1 falls through to 3. An empty carousel gives 0, so callers check the count first.
        var n = images.Count;
        var x = scrollRectSelectImage.HorizontalNormalizedPosition;
        for (var i = 1; i <= n; i++)
        {
            if (x <= (float)i / n) return i;
        }
        return n;
    }

    /// <summary>
    /// Three pictures stand at 0, 0.5 and 1; a single one stands at 0, which also avoids dividing
    /// by zero.
    /// </summary>
    float PositionOf(int index) => images.Count <= 1 ? 0 : (float)index / (images.Count - 1);

    /// <summary>
    /// Only the scales follow the drag; imageSelect waits for its end.
    /// </summary>
    public void OndDrag()
    {
        if (images.Count > 0) Mark(Page() - 1);
    }

    public void EndDragCustumMin()
    {
        if (images.Count == 0) return;
        var target = Page() - 1;
        scrollRectSelectImage.TweenHorizontalNormalizedPosition(PositionOf(target), 0.5f);
        imageSelect = target;
        Mark(target);
    }

    /// <summary>
    /// Steps dir pages from the page at the release point, then clamps: on the last of three, dir =
    /// 1 gives 3, cut back to index 2.
    /// </summary>
    public void EndDragCustumMax(int dir)
    {
        if (images.Count == 0) return;
        var target = Math.Clamp(Page() - 1 + dir, 0, images.Count - 1);
        scrollRectSelectImage.TweenHorizontalNormalizedPosition(PositionOf(target), 0.2f);
        imageSelect = target;
        Mark(target);
    }

    /// <summary>
    /// Marks the dots at once, but the index and the item scales follow when the scroll completes.
    /// Leftover movement is stopped first, or it would compete with the tween.
    /// </summary>
    public void ForceDrag(int i)
    {
        if (i < 0 || i >= images.Count) return;
        MarkDots(i);
        scrollRectSelectImage.StopMovement();
        scrollRectSelectImage.TweenHorizontalNormalizedPosition(PositionOf(i), 0.3f).OnComplete(() => EndForceDrag(i));
    }

    public void EndForceDrag(int index)
    {
        imageSelect = index;
        Mark(index);
    }

    void Mark(int k)
    {
        for (var i = 0; i < images.Count; i++) RectTransform.Of(images[i]).TweenScale(i == k ? SelectedScale : OtherScale, 0.5f);
        MarkDots(k);
    }

    void MarkDots(int k)
    {
        for (var j = 0; j < dotsPict.Length; j++) dotsPict[j].TweenScale(j == k ? SelectedDotScale : OtherDotScale, 0.2f);
    }

    void MarkAtOnce(int k)
    {
        for (var j = 0; j < dotsPict.Length; j++) dotsPict[j].LocalScale = Vector3.One * (j == k ? SelectedDotScale : OtherDotScale);
        for (var i = 0; i < images.Count; i++) RectTransform.Of(images[i]).LocalScale = Vector3.One * (i == k ? SelectedScale : OtherScale);
    }

    public void ResetSelectNewPict()
    {
        scrollRectSelectImage.NormalizedPosition = Vector2.Zero;
        popupSelectImageGroup.Interactable = true;
        imageSelected.Sprite = null;
        foreach (var item in images) CanvasGroup.Of(item).Alpha = 1;
        // Must come before imageSelect is cleared: that index says which item left the carousel
        // and which sibling place it returns to.
        if (imageSelect < images.Count) images[imageSelect].SetParent(Content.SceneObject, imageSelect);
        imageSelect = 0;
        tutoSelectPict.SceneObject.SetActive(true);
        tutoSelectPict.Alpha = 1;
        CanvasGroup.Of(valideVazaduriz.SceneObject).Alpha = 0;
        valideVazaduriz.SceneObject.SetActive(false);
        MarkAtOnce(0);
    }

    /// <summary>
    /// Emptying the list along with the objects lets SetNewPict build from index 0 again instead of
    /// writing into destroyed items.
    /// </summary>
    public void CleanPictSelection()
    {
        foreach (var item in images) item.Destroy();
        images.Clear();
    }
}
