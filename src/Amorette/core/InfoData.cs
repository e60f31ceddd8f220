namespace Amorette;

/// <summary>A story's content description: its title and introduction (the chapters' part comes with the loader).</summary>
public sealed class InfoData
{
    public IntroStory introGame = new();

    public sealed class IntroStory
    {
        public string title = "";
        public string titleEn = "";
        public string textIntro = "";
        public string textIntroEn = "";
    }
}
