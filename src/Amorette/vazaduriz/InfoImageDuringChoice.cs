using Amorette.Platform;

namespace Amorette.Vazaduriz;

/// <summary>What a carousel item offers: the picture's identifier and path, which become the post's.</summary>
public sealed class InfoImageDuringChoice : Component
{
    /// <summary>A picture offered by the story.</summary>
    public struct InfoImage
    {
        public string name;
        public string path;
    }

    public InfoImage myInfo;
}
