using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>One cell of the reward wheel: its reward's name, a highlight, and the currency it gives when it is a star cell.</summary>
public sealed class WheelElement : Component
{
    public EndWheelFortune endWheelFortune = null!;
    public Image feedBackSelection = null!;
    public Label text = null!;
    public EndWheelFortune.TypeOfReward mytypeOfReward;

    /// <summary>The currency amount of the cell, as written on the scene object.</summary>
    public string myReward = "";

    public bool active;

    public void Init(EndWheelFortune.InfoReward type)
    {
        mytypeOfReward = type.typeOfReward;
        // The player reads the reward's name in the game's language, and a star cell its amount.
        LocalisedText.On(text, TextKey(mytypeOfReward), myReward);
        feedBackSelection.Enabled = false;
    }

    /// <summary>The string-table key naming a kind of reward on its cell.</summary>
    public static string TextKey(EndWheelFortune.TypeOfReward kind) => "endEpisode.wheel." + kind;

    /// <summary>A star cell credits its amount; the other kinds give nothing yet.</summary>
    public void GiveReward()
    {
        if (mytypeOfReward != EndWheelFortune.TypeOfReward.hard) return;
        if (!int.TryParse(myReward, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
        {
            Engine.Log.Warning($"wheel cell {SceneObject.Name}: \"{myReward}\" is not an amount of stars; it gives nothing");
            return;
        }
        endWheelFortune.gameReference.gameManager.AddCurrency(amount, false);
    }
}
