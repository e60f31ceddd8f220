/*
 * Turns a story and its description, which may be null, into a card whose changing parts are
 * stored in a StoryInfoBtnGo component. Texts for both languages are kept as data, with fallbacks
 * for missing ones, while the labels start with placeholders until the card is reset for a
 * language. Status tags and lock cover start inactive, and the screens switch them through the
 * component. Parts are created from back to front, ending with the lock cover.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// Builds one story's card, shared by the hub and the stories screen: the cover (a neutral picture when the story
/// has none), the title, the introduction, the chapter count and progress, the status tags, the hidden play button
/// and the lock.
/// </summary>
public static class StoryCardBuilder
{
    /// <summary>
    /// Also the base of the cover's height and the title's bottom inset, so both follow a change
    /// here.
    /// </summary>
    public const float CardHeight = 300;

    /// <summary>A card's width in the list, before the list's layout first runs.</summary>
    public const float CardWidth = 1080 - 2 * Theme.ScreenPadding;

    /// <summary>The cover picture of a story, below its content folder.</summary>
    public static string CoverPath(SelectStory.TypeOfStory story) => story + "/Cover";

    /// <summary>
    /// A null info still gives a usable card: it is titled with the story's enum name and has an
    /// empty introduction.
    /// </summary>
    public static StoryInfoBtnGo Build(RectTransform parent, SelectStory.TypeOfStory story, InfoData? info)
    {
        var engine = parent.Engine;
        var back = ScreenParts.Panel(parent, story.ToString(), Theme.Surface, Theme.RadiusCard);
        back.Rect.SizeDelta = new Vector2(CardWidth, CardHeight);
        // Tells the list's layout how tall the card is; the size set above holds until that layout
        // runs.
        back.SceneObject.AddComponent<LayoutElement>().PreferredHeight = CardHeight;
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var card = back.SceneObject.AddComponent<StoryInfoBtnGo>();
        var data = card.storyInfoBtn;
        data.typeOfStory = story;
        // The enum's number, which is also the story's position in the save's storySavesAllStory.
        data.index = (int)story;
        data.backgroundButton = button;

        var cover = ScreenParts.Panel(back.Rect, "Background", Theme.AccentSoft, Theme.RadiusCard);
        cover.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(220, CardHeight - 2 * Theme.SpaceM));
        cover.RaycastTarget = false;
        data.background = cover;
        // Checked before loading, so a story without a cover keeps the soft accent colour and gets
        // the book icon. With a cover the colour becomes white, which leaves the picture untinted.
        if (engine.Resources.Exists(CoverPath(story), ResourceStore.SpriteExtensions))
        {
            data.backgroundImageData = UiSystem.Of(engine).Sprites.Load(CoverPath(story));
            cover.Color = Color.White;
        }
        else ScreenParts.Icon(cover.Rect, "Neutral", "book", Theme.Accent, 110).RaycastTarget = false;

        // The cover's width of 220 with a margin on each side of it; keep it in step with the
        // cover's size above.
        const float textLeft = 220 + 2 * Theme.SpaceM;
        var title = ScreenParts.Plain(back.Rect, "Title", story.ToString(), Theme.FontHeading, Theme.TextDark, TextAlignment.TopLeft);
        title.FontStyle = FontStyle.Bold;
        // The bottom inset leaves a title box 64 tall: 300 - SpaceM - (300 - SpaceM - 64) = 64.
        // The description starts 72 below the same margin, so 8 stay free between them.
        title.Rect.Inset(textLeft, Theme.SpaceM, Theme.SpaceM, CardHeight - Theme.SpaceM - 64);
        data.title = title;
        data.titleColor = Theme.TextDark;
        var description = ScreenParts.Plain(back.Rect, "Description", "", Theme.FontCaption, Theme.TextMuted, TextAlignment.TopLeft);
        description.Rect.Inset(textLeft, Theme.SpaceM, Theme.SpaceM + 72, 96);
        data.description = description;
        data.descriptionColor = Theme.TextMuted;
        // Empty texts count as missing. The English title falls back to titleData, which itself
        // falls back to the enum name, so this line must run first. With only an English title,
        // titleData is the enum name.
        data.titleData = info?.introGame.title is { Length: > 0 } fr ? fr : story.ToString();
        data.titleDataEn = info?.introGame.titleEn is { Length: > 0 } en ? en : data.titleData;
        data.descriptionData = info?.introGame.textIntro ?? "";
        data.descriptionDataEn = info?.introGame.textIntroEn is { Length: > 0 } den ? den : data.descriptionData;

        var count = ScreenParts.Plain(back.Rect, "NbChapitre", "", Theme.FontCaption, Theme.TextDark, TextAlignment.MidlineLeft);
        count.Rect.Place(Anchor.BottomLeft, new Vector2(textLeft, Theme.SpaceM), new Vector2(180, 56), pivot: Vector2.Zero);
        data.nbChapitre = count;
        var done = ScreenParts.Plain(back.Rect, "NbChapitreDone", "", Theme.FontCaption, Theme.TextDark, TextAlignment.MidlineLeft);
        // Starts 180 further right, the width of the chapter count, so the two labels sit side by
        // side.
        done.Rect.Place(Anchor.BottomLeft, new Vector2(textLeft + 180, Theme.SpaceM), new Vector2(160, 56), pivot: Vector2.Zero);
        data.nbChapitreDone = done;

        // The four tags share one corner; ShowStatus activates at most one of them, and none for
        // an unknown status.
        data.MessageStart = Tag(back.Rect, "MessageStart", "stories.start", Theme.Accent);
        data.MessageContinue = Tag(back.Rect, "MessageContinue", "stories.continue", Theme.Accent);
        data.MessageBuy = Tag(back.Rect, "MessageBuy", "stories.waiting", Theme.Header);
        data.MessageTermine = Tag(back.Rect, "MessageTermine", "stories.finished", Theme.MemoryGood);
        var timer = ScreenParts.Plain(RectTransform.Of(data.MessageBuy), "Timer", "", Theme.FontCaption, Theme.TextDark, TextAlignment.MidlineRight);
        // A child of the waiting tag, so it is hidden with it. The right-hand pivot on the tag's
        // left edge puts the time outside the tag, to its left.
        timer.Rect.Place(Anchor.Left, new Vector2(-Theme.SpaceS, 0), new Vector2(120, 56), pivot: new Vector2(1, 0.5f));
        data.timer = timer;

        var play = ScreenParts.PillButton(back.Rect, "PlayBtn", "stories.play", Theme.Accent, Theme.TextLight, Theme.FontSmall);
        play.Rect.Place(Anchor.TopRight, new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(200, 80), pivot: Vector2.One);
        card.playBtn = ScreenParts.Fade(play.SceneObject, 0);

        // Created after the other parts so that it covers them; at 0.94 opacity the card still
        // shows faintly through.
        var lockCover = ScreenParts.Panel(back.Rect, "LockPict", Theme.Surface.WithAlpha(0.94f), Theme.RadiusCard);
        lockCover.Rect.Stretch();
        var padlock = ScreenParts.Icon(lockCover.Rect, "Icon", "lock", Theme.TextMuted, 80);
        padlock.Rect.Place(Anchor.Center, new Vector2(0, 50), new Vector2(80, 80));
        padlock.RaycastTarget = false;
        var why = ScreenParts.Text(lockCover.Rect, "Text", "stories.locked", Theme.FontCaption, Theme.TextDark);
        why.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -45), new Vector2(-2 * Theme.SpaceL, 80));
        card.lockPict = lockCover.SceneObject;
        lockCover.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Returns the object rather than the panel, as callers only switch it on and off or attach
    /// children to it.
    /// </summary>
    static SceneObject Tag(RectTransform card, string name, string key, Color color)
    {
        var tag = ScreenParts.Panel(card, name, color, 28);
        tag.Rect.Place(Anchor.BottomRight, new Vector2(-Theme.SpaceM, Theme.SpaceM), new Vector2(240, 56), pivot: new Vector2(1, 0));
        tag.RaycastTarget = false;
        ScreenParts.Text(tag.Rect, "Text", key, Theme.FontCaption, Theme.TextLight).Rect.Stretch();
        tag.SceneObject.SetActive(false);
        return tag.SceneObject;
    }
}
