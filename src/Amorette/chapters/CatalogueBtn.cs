using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>One entry of the catalogue: the object's picture, its name and a lock over it until it is found.</summary>
public sealed class CatalogueBtn : Component
{
    public Image mainImage = null!;
    public SceneObject lockGo = null!;
    public Label? nameLabel;
    public ElementCatalogue? myElementCatalogue;
    public int i;

    /// <summary>The story's variables, which say which objects were bought.</summary>
    public Dialogue.VariableStore? Variables { get; set; }

    public void Init(ElementCatalogue elementCatalogue, int index)
    {
        elementCatalogue.pathImage = elementCatalogue.pathImage.Replace('\\', '/');
        // The content's object pictures sit in the story's sprite folder, where the purchase popup finds them too; a
        // path given from the content root still loads.
        var sprites = UiSystem.Of(Engine).Sprites;
        var sprite = elementCatalogue.pathImage.Length == 0
            ? null
            : sprites.Load(SelectStory.typeOfStory + "/Sprites/" + elementCatalogue.pathImage) ?? sprites.Load(elementCatalogue.pathImage);
        if (sprite == null)
        {
            // The entry stays, with the lock's plain card, so the player still sees that the object exists.
            Engine.Log.Warning($"catalogue object \"{elementCatalogue.name}\": no picture at \"{elementCatalogue.pathImage}\"");
        }
        mainImage.Sprite = sprite;
        mainImage.Color = sprite == null ? Interface.Theme.SurfaceSunken : Platform.Color.White;
        // Bought objects set their story variable, which the description's flag does not follow after a restart.
        var found = elementCatalogue.activate
                    || (elementCatalogue.variableName.Length > 0 && Variables is { } variables && variables.GetBoolean(elementCatalogue.variableName));
        lockGo.SetActive(!found);
        if (nameLabel != null)
        {
            nameLabel.Text = Languages.IsFrench(Engine.Localisation) || elementCatalogue.nameEnglish.Length == 0 ? elementCatalogue.name : elementCatalogue.nameEnglish;
        }
        myElementCatalogue = elementCatalogue;
        i = index;
    }
}
