/*
 * Shows one saved post in a popup that opens out of the wall and closes back to it. SetInfo fills
 * the texts and the picture; OpenPictAnimation lays the picture over the given cell, hides the
 * wall and tweens towards ImageModelInShowImage. The end of the size tween calls
 * AnimationComOpenPict, which fades the texts in and lets input through. CloseShowPict undoes this
 * and deactivates the popup once its fade ends. The animation loads only the picture, so the texts
 * depend on SetInfo.
 */
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// The picture viewer: the picture grows out of its wall cell to full width, then its caption, its like count and its
/// two newest comments fade in.
/// </summary>
public sealed class VazadurizShowImage : Component
{
    /// <summary>The author that stands for the value of the story variable "NameBesta".</summary>
    public const string BestaAuthor = "var=NameBesta";

    public SceneObject popupShowImage = null!;
    public CanvasGroup popupShowImageGroup = null!;
    public Label popupShowImageMyCom = null!;
    public Label popupShowImageMyLike = null!;
    public CanvasGroup likeGroup = null!;
    public Label popupShowImageCom1 = null!;
    public Label popupShowImageCom2 = null!;
    public CanvasGroup commentsGroup = null!;
    public CanvasGroup captionGroup = null!;
    public Image ImageInShowImage = null!;
    public CanvasGroup imageGroup = null!;
    public VazadurizManager vazadurizManager = null!;
    public RectTransform ImageModelInShowImage = null!;
    public RectTransform ShadowPict = null!;

    VazadurizSave Social => vazadurizManager.gameReference.gameManager.CurrentVazadurizSave;

    /// <summary>Whether the viewer is shown.</summary>
    public bool IsOpen => popupShowImage.ActiveInHierarchy;

    public void SetInfo(int indexPictInSave)
    {
        var post = Social.pictInSave[indexPictInSave];
        LoadPicture(post);
        popupShowImageMyCom.Text = post.myCom;
        popupShowImageMyLike.Text = post.nbLike.Length == 0 ? "0" : post.nbLike;
        // Comments are read from the end of the list, the last one first; a post without a list,
        // or with fewer than two comments, leaves the spare labels empty.
        var comments = post.comments ?? new();
        popupShowImageCom1.Text = comments.Count >= 1 ? CommentText(comments[^1]) : "";
        popupShowImageCom2.Text = comments.Count >= 2 ? CommentText(comments[^2]) : "";
    }

    void LoadPicture(VazadurizSave.PictVazadurizSave post)
    {
        ImageInShowImage.Sprite = VazadurizPicture.Load(this, post);
        ImageInShowImage.Material = vazadurizManager.VazadurizSelectFilter.FindFilter(post.materialName).material;
    }

    /// <summary>
    /// The looked-up name is written into the comment object itself, so the marker is gone from it
    /// after the first display and later calls use the stored name.
    /// </summary>
    string CommentText(VazadurizSave.PictVazadurizSave.Comments comment)
    {
        if (comment.pseudo == BestaAuthor)
        {
            comment.pseudo = vazadurizManager.gameReference.dialogueSystem.Variables.GetText("NameBesta");
        }
        return "<b>" + comment.pseudo + "</b>     " + comment.comment;
    }

    public void OpenPictAnimation(int indexPictInSave, RectTransform t)
    {
        popupShowImage.SetActive(true);
        ShadowPict.LocalScale = System.Numerics.Vector3.Zero;
        vazadurizManager.vazadurizWall.HideWall();
        // A fade left over from CloseShowPict would deactivate the viewer when it ends, so it is
        // stopped before the alpha is set.
        popupShowImageGroup.KillTweens();
        popupShowImageGroup.Alpha = 1;
        popupShowImageGroup.BlocksRaycasts = false;
        var picture = ImageInShowImage.Rect;
        picture.KillTweens();
        // The picture starts exactly over the cell: same place on screen and same size.
        var corners = new System.Numerics.Vector2[4];
        t.GetWorldCorners(corners);
        var parent = picture.Parent!;
        // Corners 0 and 2 are opposite, so they give size and centre: (100, 200) and (300, 500)
        // make 200 by 300 around (200, 350).
        var min = parent.WorldToLocal(corners[0]);
        var max = parent.WorldToLocal(corners[2]);
        // With both anchors on one point SizeDelta is the picture's size, and with a central pivot
        // Position is its centre.
        picture.AnchorMin = picture.AnchorMax = ImageModelInShowImage.AnchorMin;
        picture.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        var size = new System.Numerics.Vector2(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        picture.SizeDelta = size;
        var centre = (min + max) / 2;
        picture.Position = new System.Numerics.Vector3(System.Numerics.Vector2.Transform(centre, parent.WorldMatrix), 0);
        LoadPicture(Social.pictInSave[indexPictInSave]);
        imageGroup.KillTweens();
        imageGroup.Alpha = 1;
        var shadow = ShadowPict;
        // The shadow grows once the picture has arrived at 0.4; the size tween runs on to 0.6 and
        // then brings in the texts and the input.
        picture.TweenPosition(ImageModelInShowImage.Position, 0.4f).OnComplete(() => shadow.TweenScale(1, 0.4f));
        picture.TweenSizeDelta(ImageModelInShowImage.SizeDelta, 0.6f).OnComplete(AnimationComOpenPict);
    }

    public void AnimationComOpenPict()
    {
        likeGroup.TweenAlpha(1, 1);
        captionGroup.TweenAlpha(1, 1);
        commentsGroup.TweenAlpha(1, 1);
        popupShowImageGroup.BlocksRaycasts = true;
        popupShowImageGroup.Interactable = true;
    }

    public void CloseShowPict()
    {
        imageGroup.TweenAlpha(0, 0.5f);
        popupShowImageGroup.BlocksRaycasts = false;
        popupShowImageGroup.Interactable = false;
        vazadurizManager.vazadurizWall.ShowWall();
        // The texts drop to zero at once so that the next opening can fade them in again.
        likeGroup.Alpha = 0;
        captionGroup.Alpha = 0;
        commentsGroup.Alpha = 0;
        var viewer = popupShowImage;
        popupShowImageGroup.TweenAlpha(0, 0.5f).OnComplete(() => viewer.SetActive(false));
    }
}
