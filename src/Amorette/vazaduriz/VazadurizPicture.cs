using System.Runtime.CompilerServices;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// Where a post's picture comes from: the sprite at the story's name, "/" and its path, with backslashes turned into
/// slashes. A path that names no picture is logged once per path and shows the neutral picture instead.
/// </summary>
public static class VazadurizPicture
{
    /// <summary>The neutral picture shown for a path that names none.</summary>
    public const string NeutralPicture = "ui/vazaduriz_missing";

    static readonly ConditionalWeakTable<Engine, HashSet<string>> reported = new();

    /// <summary>The sprite of a picture path below the story's folder.</summary>
    public static Sprite? LoadPath(Component owner, string path)
    {
        var sprites = UiSystem.Of(owner.Engine).Sprites;
        var sprite = sprites.Load(SelectStory.typeOfStory + "/" + path);
        if (sprite != null) return sprite;
        if (reported.GetOrCreateValue(owner.Engine).Add(SelectStory.typeOfStory + "/" + path))
        {
            owner.Engine.Log.Error($"Vazaduriz: picture \"{path}\" is not in the story's content; the neutral picture is shown");
        }
        return sprites.Load(NeutralPicture);
    }

    /// <summary>The sprite of a post; its path's backslashes are written back as slashes.</summary>
    public static Sprite? Load(Component owner, VazadurizSave.PictVazadurizSave post)
    {
        post.pathImage = post.pathImage.Replace('\\', '/');
        return LoadPath(owner, post.pathImage);
    }
}
