namespace Amorette.Core;

/// <summary>The root of the save in memory: the whole save, replaced each time the save files are loaded.</summary>
public sealed class GameDataSave
{
    public GameSave gameSave = new();

    /// <summary>The whole save: one story record and one social record per story, and the currency record.</summary>
    public sealed class GameSave
    {
        public List<StorySave> storySavesAllStory = new();
        public List<VazadurizSave> vazadurizDataAllStory = new();
        public GlobalInfoSave globalInfoSave = new();

        /// <summary>A save with an empty story record and an empty social record for every story.</summary>
        public static GameSave CreateEmpty()
        {
            var save = new GameSave();
            for (var i = 0; i < SelectStory.StoryCount; i++)
            {
                save.storySavesAllStory.Add(new StorySave());
                save.vazadurizDataAllStory.Add(new VazadurizSave());
            }
            return save;
        }
    }
}
