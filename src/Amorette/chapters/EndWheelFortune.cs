using System.Collections;
using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>
/// A reward wheel: its cells get the scene's rewards in a random order, a spin walks the highlight round the cells,
/// slowing for its last three steps, and the highlighted cell then gives its reward.
/// </summary>
public sealed class EndWheelFortune : Component
{
    /// <summary>What a cell can give.</summary>
    public enum TypeOfReward
    {
        hard = 0,
        follower = 1,
        pict = 2,
        filtre = 3,
        key = 4,
    }

    /// <summary>One reward of the wheel's list.</summary>
    public sealed record InfoReward(TypeOfReward typeOfReward, int value);

    public List<WheelElement> wheelElements = new();
    public InfoReward[] typeOfRewards = Array.Empty<InfoReward>();
    public List<InfoReward> copyOfRewards = new();
    public int currentCaseSelected;
    public GameReference gameReference = null!;

    /// <summary>Run when a spin has stopped, with the highlighted cell chosen.</summary>
    public Action? onStopped;

    Routine? _spin;

    /// <summary>Whether a spin is under way.</summary>
    public bool Spinning => _spin is { IsDone: false };

    // The wheel's cells are drawn when its screen first shows.
    protected override void OnStarted() => InitWheel();

    /// <summary>Gives every cell a different reward of the list, drawn at random.</summary>
    public void InitWheel()
    {
        copyOfRewards = new List<InfoReward>(typeOfRewards);
        foreach (var cell in wheelElements)
        {
            if (copyOfRewards.Count == 0)
            {
                Engine.Log.Warning("the wheel has more cells than rewards; the cell " + cell.SceneObject.Name + " gives nothing");
                cell.Init(new InfoReward(TypeOfReward.key, 0));
                continue;
            }
            var drawn = Engine.Random.Range(0, copyOfRewards.Count);
            cell.Init(copyOfRewards[drawn]);
            copyOfRewards.RemoveAt(drawn);
        }
    }

    /// <summary>Spins the wheel, unless it is already spinning.</summary>
    public void StartWheel() => StartWheelWith(Engine.Random.Range(6, 14));

    /// <summary>Spins the wheel by a given number of steps, unless it is already spinning.</summary>
    public void StartWheelWith(int steps)
    {
        if (Spinning || wheelElements.Count == 0) return;
        _spin = StartRoutine(Spin(steps));
    }

    /// <summary>Walks the highlight <paramref name="steps"/> cells on from the current one, slowing at the end.</summary>
    public IEnumerator Spin(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            currentCaseSelected = (currentCaseSelected + 1) % wheelElements.Count;
            for (var k = 0; k < wheelElements.Count; k++) wheelElements[k].feedBackSelection.Enabled = k == currentCaseSelected;
            var left = steps - i;
            yield return new WaitSeconds(left < 2 ? 0.6f : left < 4 ? 0.4f : 0.2f);
        }
        yield return null;
        onStopped?.Invoke();
    }

    /// <summary>The highlighted cell gives its reward.</summary>
    public void GiveReward()
    {
        if (wheelElements.Count == 0) return;
        wheelElements[currentCaseSelected].GiveReward();
    }
}
