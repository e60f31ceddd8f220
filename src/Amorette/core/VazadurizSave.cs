namespace Amorette.Core;

/// <summary>One story's Vazaduriz account: its posts and followers; the Vazaduriz save file.</summary>
public sealed class VazadurizSave
{
    public SelectStory.TypeOfStory typeOfStory;
    public List<PictVazadurizSave> pictInSave = new();
    public int nbFollower;
    public int previousNbFollower;
    public string pseudo = "";
    public int nbPictOnStartChapitre;

    /// <summary>One post of the account.</summary>
    public sealed class PictVazadurizSave
    {
        public string namePict = "";
        public string pathImage = "";
        public string materialName = "";
        public string nbLike = "";
        public string myCom = "";
        public string myComEn = "";
        public bool addPict;
        public List<Comments> comments = new();

        /// <summary>One comment under a post.</summary>
        public sealed class Comments
        {
            public string pseudo = "";
            public string comment = "";
            public string commentEn = "";
            public int nbLike;
        }
    }

    /// <summary>
    /// Removes the first post that has no picture; with <paramref name="keepNewPost"/> a new post still being built
    /// is passed over. Only one post goes per call. Returns whether one went.
    /// </summary>
    public bool RemoveFirstEmptyPost(bool keepNewPost)
    {
        var index = pictInSave.FindIndex(p => p.pathImage == "" && !(keepNewPost && p.addPict));
        if (index < 0)
        {
            return false;
        }
        pictInSave.RemoveAt(index);
        return true;
    }

    internal void FillMissing()
    {
        pictInSave = (pictInSave ?? new()).Where(p => p is not null).ToList();
        foreach (var p in pictInSave)
        {
            p.comments = (p.comments ?? new()).Where(c => c is not null).ToList();
        }
    }
}
