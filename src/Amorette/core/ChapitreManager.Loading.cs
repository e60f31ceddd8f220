using Amorette.Platform;

namespace Amorette;

/// <summary>The chapter list of the selected story, built from its content description.</summary>
public partial class ChapitreManager : Component
{
}
