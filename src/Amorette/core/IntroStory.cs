namespace Amorette.Core;

/// <summary>A story's title and introduction, in French and English.</summary>
public sealed class IntroStory
{
    public string title = "";
    public string titleEn = "";
    public string textIntro = "";
    public string textIntroEn = "";
}
