using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>The catalogue panel: one entry per collectable object the chapters declare, built the first time it opens.</summary>
public sealed class CatalogueManager : Component
{
    public RectTransform canvasParent = null!;
    public SceneTemplate entryTemplate = null!;
    public List<SceneObject> listOfObj = new();
    public GameReference gameRef = null!;

    protected override void OnStarted() => Init();

    public void Init()
    {
        if (listOfObj.Count > 0) return;
        foreach (var chapter in gameRef.chapitreManager.chapitreInfo)
        {
            if (chapter == null) continue;
            foreach (var element in chapter.objs)
            {
                var entry = entryTemplate.Instantiate(canvasParent.SceneObject);
                RectTransform.Of(entry).LocalScale = System.Numerics.Vector3.One;
                var button = entry.GetComponent<CatalogueBtn>()!;
                button.Variables = gameRef.dialogueSystem.Variables;
                button.Init(element, listOfObj.Count);
                var tapped = entry;
                entry.GetComponent<Button>()?.OnClick.AddPersistentListener(() => ClickBtn(tapped));
                listOfObj.Add(entry);
            }
        }
    }

    /// <summary>A tap on an entry: what it should open is not decided yet, so it only notes the object.</summary>
    public void ClickBtn(SceneObject go) =>
        Engine.Log.Info("Catalogue entry " + (go.GetComponent<CatalogueBtn>()?.myElementCatalogue?.name ?? go.Name));
}
