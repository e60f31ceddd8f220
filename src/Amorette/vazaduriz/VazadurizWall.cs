using System.Globalization;
using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>The Vazaduriz wall; until it is drawn, building it logs the account it would show.</summary>
public sealed class VazadurizWall : Component
{
    public void InitWall(VazadurizSave social) =>
        Engine.Log.Info($"Vazaduriz wall {social.pseudo}: {social.pictInSave.Count.ToString(CultureInfo.InvariantCulture)} posts, {social.nbFollower.ToString(CultureInfo.InvariantCulture)} followers");
}
