using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chat;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>One cell of the wall: empty (index −1), a new post waiting for its picture, or a post drawn with its filter.</summary>
public sealed class VazadurizPictWall : Component
{
    public int indexPictInSave = -1;
    public Image myCurrentImage = null!;
    public Sprite? _buttonNew;
    public VazadurizManager _myManager = null!;
    public Color _colorEmpty;
    /// <summary>Tint of the camera of a new-post cell.</summary>
    public Color _colorNew = Color.White;
    public BubbleLife animationForAdd = null!;
    public SceneObject notif = null!;
    /// <summary>The words under the camera of a new-post cell.</summary>
    public SceneObject newPostLabel = null!;

    VazadurizSave Social => _myManager.gameReference.gameManager.CurrentVazadurizSave;

    /// <summary>Whether the cell's post waits for its picture.</summary>
    public bool IsNewPost => indexPictInSave >= 0 && indexPictInSave < Social.pictInSave.Count && Social.pictInSave[indexPictInSave].addPict;

    /// <summary>Makes the cell the new-post cell of an announced post.</summary>
    public void Init(VazadurizManager parent, int index)
    {
        _myManager = parent;
        indexPictInSave = index;
        var post = Social.pictInSave[index];
        post.addPict = true;
        post.pathImage = "";
        animationForAdd.Enabled = true;
        newPostLabel.SetActive(true);
        myCurrentImage.Sprite = _buttonNew;
        myCurrentImage.Material = null;
        myCurrentImage.PreserveAspect = true;
        myCurrentImage.Color = _colorNew;
    }

    /// <summary>Makes the cell show a stored post with a filter.</summary>
    public void Init(VazadurizManager parent, int index, VazadurizSave.PictVazadurizSave info, Material myMaterial)
    {
        _myManager = parent;
        indexPictInSave = index;
        info.addPict = false;
        newPostLabel.SetActive(false);
        myCurrentImage.Sprite = VazadurizPicture.Load(this, info);
        myCurrentImage.Material = myMaterial;
        myCurrentImage.PreserveAspect = false;
        myCurrentImage.Color = Color.White;
    }

    public void InitEmpty()
    {
        newPostLabel.SetActive(false);
        myCurrentImage.Sprite = null;
        myCurrentImage.Color = _colorEmpty;
        indexPictInSave = -1;
    }

    public void ClickBtn()
    {
        if (indexPictInSave == -1) return;
        notif.SetActive(false);
        _myManager.CheckCleanNotif();
        if (IsNewPost)
        {
            _myManager.OpenSelectPict();
            animationForAdd.Enabled = false;
            RectTransform.Of(animationForAdd.SceneObject).TweenScale(1, 0.5f);
            return;
        }
        if (myCurrentImage.Sprite == null && Social.pictInSave[indexPictInSave].pathImage.Length == 0) return;
        _myManager.vazadurizShowImage.SetInfo(indexPictInSave);
        _myManager.vazadurizShowImage.OpenPictAnimation(indexPictInSave, myCurrentImage.Rect);
    }

    /// <summary>Finishes the post with its caption; the posting popups close.</summary>
    public void AddComAndFinishChoice(string text)
    {
        var post = Social.pictInSave[indexPictInSave];
        post.myCom = text;
        post.addPict = false;
        post.nbLike = "0";
        _myManager.VazadurizSelectNewPict.popupSelectImage.SetActive(false);
        _myManager.VazadurizSelectNewCom.popupImageSelected.SetActive(false);
        myCurrentImage.PreserveAspect = false;
        newPostLabel.SetActive(false);
        animationForAdd.Enabled = false;
        RectTransform.Of(animationForAdd.SceneObject).LocalScale = Vector3.One;
    }
}
