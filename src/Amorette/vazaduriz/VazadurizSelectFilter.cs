using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// The filter step of a new post: one button per filter of the catalogue, each showing the chosen picture through its
/// filter. A paid filter can be previewed, but the post goes on only once it is bought; a bought filter is owned in
/// every story ("Filtre" and its name).
/// </summary>
public sealed class VazadurizSelectFilter : Component
{
    public VazadurizManager vazadurizManager = null!;
    public List<InfoFiltre> allFiltersVazaduriz = new();
    public List<VazadurizBtnFilter> allFiltre = new();
    public VazadurizSelectNewCom comManager = null!;
    public ScrollView myScrollRect = null!;
    public CanvasGroup container = null!;
    public SceneObject btnSelect = null!;
    public SceneObject btnBuy = null!;
    public int currentFiltreSelected;
    public Label priceFilter = null!;
    public Color colorPayFilter = Color.White;
    public Color colorPremiumFilter = Color.White;
    public Color colorFreeFilter = Color.White;
    /// <summary>The burst of stars that celebrates a purchase.</summary>
    public ParticleBurst feedBackBuy = null!;

    VazadurizSave Social => vazadurizManager.gameReference.gameManager.CurrentVazadurizSave;

    /// <summary>
    /// The catalogue entry whose material has a name; an empty name is the first filter. A name that is no filter
    /// is logged and drawn without a filter.
    /// </summary>
    public InfoFiltre FindFilter(string materialName)
    {
        if (materialName.Length == 0) return allFiltersVazaduriz[0];
        var found = allFiltersVazaduriz.Find(f => f.material.Name == materialName);
        if (found != null) return found;
        Engine.Log.Error($"Vazaduriz: \"{materialName}\" is no filter; the picture is shown without one");
        return new InfoFiltre(materialName, Material.Default, typeOfFiltre.free);
    }

    /// <summary>Whether a filter can be used: free, premium, or a paid one already bought.</summary>
    public bool IsOwned(InfoFiltre filter) =>
        filter.typeOfFiltre != typeOfFiltre.pay || Engine.Preferences.GetInt(PreferenceKeys.Filtre(filter.nameFiltre), 0) == 1;

    public void InitFilterList(bool reset)
    {
        if (reset)
        {
            container.SceneObject.SetActive(true);
            container.Alpha = 0;
            myScrollRect.TweenHorizontalNormalizedPosition(0, 0.2f);
        }
        for (var k = 0; k < allFiltersVazaduriz.Count && k < allFiltre.Count; k++)
        {
            var filter = allFiltersVazaduriz[k];
            var button = allFiltre[k];
            if (reset)
            {
                button.mySprite.Sprite = vazadurizManager.VazadurizSelectNewPict.imageSelected.Sprite;
                button.mySprite.Material = filter.material;
                button.group.Alpha = 0;
                button.group.TweenAlpha(1, 0.5f).SetDelay(0.4f + k / 10f);
            }
            button.lockIcon.SetActive(!IsOwned(filter));
            button.title.Color = filter.typeOfFiltre switch
            {
                typeOfFiltre.pay => colorPayFilter,
                typeOfFiltre.premium => colorPremiumFilter,
                _ => colorFreeFilter,
            };
        }
        if (reset)
        {
            SetFilter(0);
            container.TweenAlpha(1, 0.5f).SetDelay(0.3f);
        }
    }

    public void SetFilter(int i)
    {
        if (i < 0 || i >= allFiltersVazaduriz.Count) return;
        currentFiltreSelected = i;
        var filter = allFiltersVazaduriz[i];
        vazadurizManager.VazadurizSelectNewPict.imageSelected.Material = filter.material;
        var index = Social.pictInSave.Count - 1;
        if (index >= 0)
        {
            vazadurizManager.vazadurizWall.Cell(index).myCurrentImage.Material = filter.material;
            Social.pictInSave[index].materialName = filter.material.Name;
        }
        for (var k = 0; k < allFiltre.Count; k++)
        {
            allFiltre[k].title.FontStyle = k == i ? FontStyle.Bold : FontStyle.Regular;
            allFiltre[k].mySprite.Rect.TweenScale(k == i ? 1.1f : 1, 0.3f);
        }
        var locked = !IsOwned(filter);
        btnSelect.SetActive(!locked);
        btnBuy.SetActive(locked);
        if (locked) priceFilter.Text = filter.price.ToString(CultureInfo.InvariantCulture);
        vazadurizManager.gameReference.interfaceManager.SetActiveCurrencieInGame(locked, false);
    }

    public void BuyBtn()
    {
        var filter = allFiltersVazaduriz[currentFiltreSelected];
        if (IsOwned(filter)) return;
        if (!vazadurizManager.gameReference.gameManager.SpendHard(filter.price)) return;
        Engine.Preferences.SetInt(PreferenceKeys.Filtre(filter.nameFiltre), 1);
        Engine.Log.Info("Vazaduriz: filter " + filter.nameFiltre + " bought");
        btnSelect.SetActive(true);
        btnBuy.SetActive(false);
        allFiltre[currentFiltreSelected].lockIcon.SetActive(false);
        vazadurizManager.gameReference.interfaceManager.SetActiveCurrencieInGame(false, false);
        feedBackBuy.Play();
    }
}
