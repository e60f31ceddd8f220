/*
 * Draws the background of a picture for a chosen setting and mood. Paint is the way in: it turns
 * the mood into a palette and the seed into one number generator, then hands both to the method of
 * that setting. A scene paints back to front in a space 1 wide and h tall, so the order of
 * statements is the depth order. Its random calls share one sequence, so adding or moving a next()
 * call changes the later random detail of that scene. WindowView reuses Park and Campus as the
 * view behind its glass.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;
using static Amorette.ArtGen.Scenery;

namespace Amorette.ArtGen;

/// <summary>The settings the illustrator can paint.</summary>
public enum Setting { Mansion, Hallway, Staircase, Kitchen, Window, Park, Greenhouse, Letter, Airport, Harbour, Campus, Study, Board, Attic, Keepsake, Lighthouse, Alley }

/// <summary>
/// The illustrated settings: layered scenes with a sky or a room, light sources and their glow, atmospheric depth
/// and a foreground, painted in unit space for any size. Characters are added in front by <see cref="Illustration"/>.
/// </summary>
public static class Scenes
{
    /// <summary>
    /// Only Kitchen, Window and Keepsake receive words, to choose what they show. A setting without
    /// a case here paints nothing and raises no error, so a new member of Setting needs its own
    /// line in this switch.
    /// </summary>
    public static void Paint(SKCanvas c, float h, Setting setting, Mood mood, int seed, string words = "")
    {
        var p = Palette.Of(mood);
        var next = Random(seed);
        switch (setting)
        {
            case Setting.Mansion: Mansion(c, h, p, mood, next); break;
            case Setting.Hallway: Hallway(c, h, p, mood, next); break;
            case Setting.Staircase: Staircase(c, h, p, mood, next); break;
            case Setting.Kitchen: Kitchen(c, h, p, words, next); break;
            case Setting.Window: WindowView(c, h, p, mood, words, next); break;
            case Setting.Park: Park(c, h, p, mood, next); break;
            case Setting.Greenhouse: Greenhouse(c, h, p, next); break;
            case Setting.Letter: Letter(c, h, p, next); break;
            case Setting.Airport: Airport(c, h, p, mood, next); break;
            case Setting.Harbour: Harbour(c, h, p, mood, next); break;
            case Setting.Campus: Campus(c, h, p, mood, next); break;
            case Setting.Study: Study(c, h, p, next); break;
            case Setting.Board: Board(c, h, p, next); break;
            case Setting.Attic: Attic(c, h, p, next); break;
            case Setting.Keepsake: Keepsakes.Paint(c, h, p, mood, words, next); break;
            case Setting.Lighthouse: Lighthouse(c, h, p, mood, next); break;
            case Setting.Alley: Alley(c, h, p, mood, next); break;
        }
    }

    /// <summary>
    /// Places things in depth in the corridor, staircase and alley: t = 0 is the end nearest the
    /// viewer and t = 1 the farthest. t is not clamped.
    /// </summary>
    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The walls, door, porch and lawn hang from baseY, but the roofs and windows sit at fixed
    /// fractions of h, so moving baseY alone would pull the house apart.
    /// </summary>
    static void Mansion(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.64f;
        Sky(c, h, p, horizon);
        // Storm counts as night here: it brings the stars, the moon and fainter clouds. Most
        // scenes that take a mood group the two in the same way.
        var night = mood is Mood.Night or Mood.Storm;
        if (night) Stars(c, horizon, 160, 3);
        Orb(c, 0.76f, h * 0.2f, 0.045f, night ? Hex("#F4F1FF") : Hex("#FFE2A8"), night);
        for (var i = 0; i < 4; i++) Cloud(c, 0.1f + i * 0.27f + next() * 0.1f, h * (0.12f + next() * 0.25f), 0.3f + next() * 0.15f, p, night ? 0.35f : 0.7f, 40 + i);
        Hills(c, h, horizon - h * 0.06f, h * 0.05f, p.Far(Hex("#4B3F6B"), 0.55f), 5);
        Hills(c, h, horizon - h * 0.01f, h * 0.04f, p.Far(Hex("#33294D"), 0.3f), 6);

        // The house: a central block with a tower, two wings, slate roofs.
        var wall = Mix(Hex("#6E5A7E"), p.Shadow, night ? 0.55f : 0.25f);
        var roof = Mix(Hex("#2E2640"), p.Shadow, 0.3f);
        var baseY = h * 0.7f;
        using var wallPaint = Linear(0.15f, 0, 0.85f, 0, Mix(wall, p.Light, 0.25f), wall, wall.Darker(0.3f));
        using var roofPaint = Vertical(h * 0.3f, h * 0.5f, roof.Lighter(0.15f), roof);
        // One path holds the central block, both wings and the tower, so the shadow, the wall
        // paint and the masonry clip share a single silhouette.
        using var house = new SKPath();
        house.AddRect(new SKRect(0.3f, h * 0.44f, 0.7f, baseY));
        house.AddRect(new SKRect(0.13f, h * 0.52f, 0.32f, baseY));
        house.AddRect(new SKRect(0.68f, h * 0.52f, 0.87f, baseY));
        house.AddRect(new SKRect(0.45f, h * 0.33f, 0.55f, h * 0.45f));
        c.Save();
        // The blurred copy is nudged right and down and painted before the wall, so only a thin
        // shadow shows beyond the edges.
        c.Translate(0.012f, 0.006f);
        Soft(c, house, p.Shadow.Alpha(0.5f), 0.01f);
        c.Restore();
        c.DrawPath(house, wallPaint);
        // The courses go on after the wall's fill and before the roofs, which overlap the top of
        // the walls and hide where the stonework is cut off.
        Masonry(c, house, wall, h, next);
        using var roofs = new SKPath();
        // The eaves overhang by 0.03 on both sides (0.27 to 0.73 over a block from 0.3 to 0.7) and
        // reach just below the wall's top at 0.44h, so no sky shows between roof and wall.
        roofs.AddPath(Polygon((0.27f, h * 0.445f), (0.5f, h * 0.37f), (0.73f, h * 0.445f)));
        roofs.AddPath(Polygon((0.11f, h * 0.525f), (0.225f, h * 0.46f), (0.34f, h * 0.525f)));
        roofs.AddPath(Polygon((0.66f, h * 0.525f), (0.775f, h * 0.46f), (0.89f, h * 0.525f)));
        roofs.AddPath(Polygon((0.435f, h * 0.335f), (0.5f, h * 0.25f), (0.565f, h * 0.335f)));
        roofs.AddRect(new SKRect(0.36f, h * 0.36f, 0.385f, h * 0.42f));
        roofs.AddRect(new SKRect(0.62f, h * 0.37f, 0.645f, h * 0.42f));
        c.DrawPath(roofs, roofPaint);
        using var trim = Stroke(Mix(wall, p.Light, 0.45f).Alpha(0.6f), 0.003f);
        c.DrawLine(0.13f, h * 0.595f, 0.87f, h * 0.595f, trim);

        var frame = wall.Darker(0.45f);
        var windows = new List<SKRect>();
        // Two floors of five windows in the centre and two in each wing make eighteen; the tower's
        // window below is the nineteenth.
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 5; col++) windows.Add(SKRect.Create(0.325f + col * 0.074f, h * (0.475f + row * 0.12f), 0.032f, h * 0.055f));
            for (var col = 0; col < 2; col++)
            {
                windows.Add(SKRect.Create(0.155f + col * 0.09f, h * (0.55f + row * 0.075f), 0.03f, h * 0.045f));
                windows.Add(SKRect.Create(0.71f + col * 0.09f, h * (0.55f + row * 0.075f), 0.03f, h * 0.045f));
            }
        }
        // The tower's window has to stay last in the list, because the loop below finds it by its
        // index to keep it lit in a storm.
        windows.Add(SKRect.Create(0.485f, h * 0.365f, 0.03f, h * 0.05f));
        // Storm is tested before LampsOn because its palette has the lamps on too and would
        // otherwise get 0.6. The chances are 0.08 in a storm, 0.6 at dusk or night and 0.15 by
        // day.
        var lit = mood == Mood.Storm ? 0.08f : p.LampsOn ? 0.6f : 0.15f;
        for (var i = 0; i < windows.Count; i++)
        {
            // next() stands first, so one number is drawn for each window in every mood and the
            // detail painted later, such as the ivy, keeps its place in the sequence.
            var on = next() < lit || (mood == Mood.Storm && i == windows.Count - 1);
            Scenery.Window(c, windows[i], on, p, frame);
        }
        // The door comes after the windows because the middle one of the lower row, from x 0.473
        // to 0.505 and 0.595h to 0.65h, overlaps its top.
        using var door = Vertical(h * 0.63f, baseY, Hex("#FFCF85"), Hex("#E08A3C"));
        using var doorShape = new SKPath();
        doorShape.AddRoundRect(SKRect.Create(0.475f, h * 0.63f, 0.05f, baseY - h * 0.63f), 0.025f, 0.025f);
        if (p.LampsOn) Glow(c, 0.5f, h * 0.68f, 0.12f, Hex("#FFB35C"), 0.5f);
        c.DrawPath(doorShape, door);
        // A porch: a little pediment on two columns and three steps down to the path.
        using var porch = Linear(0.44f, 0, 0.56f, 0, Mix(wall, p.Light, 0.35f), wall.Darker(0.2f));
        c.DrawPath(Polygon((0.445f, h * 0.625f), (0.5f, h * 0.6f), (0.555f, h * 0.625f)), porch);
        c.DrawRect(SKRect.Create(0.452f, h * 0.625f, 0.008f, baseY - h * 0.625f), porch);
        c.DrawRect(SKRect.Create(0.54f, h * 0.625f, 0.008f, baseY - h * 0.625f), porch);
        for (var i = 0; i < 3; i++)
        {
            using var step = Vertical(baseY + i * 0.006f, baseY + (i + 1) * 0.006f, Mix(wall, p.Light, 0.3f).Lighter(0.1f), wall.Darker(0.1f));
            // Each step starts 0.008 further left and is 0.016 wider than the one above, so all
            // stay centred on 0.5: the third runs from 0.424 to 0.576.
            c.DrawRect(SKRect.Create(0.44f - i * 0.008f, baseY + i * 0.006f, 0.12f + i * 0.016f, 0.006f), step);
        }
        // Ivy climbing the left wing.
        for (var i = 0; i < 140; i++)
        {
            var x = 0.13f + next() * 0.09f * (1 - next() * 0.5f);
            // The product of two draws is small more often than not, which crowds the leaves near
            // the ground and thins them out towards 0.5h.
            var y = baseY - next() * next() * (baseY - h * 0.5f);
            using var leaf = Solid(Mix(Hex("#2F5A34"), p.Shadow, 0.35f + next() * 0.3f).Alpha(0.85f));
            c.DrawCircle(x, y, 0.004f + next() * 0.005f, leaf);
        }

        // Grounds: trees framing the house, a lit path, a dark lawn in front.
        foreach (var (x, size) in new[] { (0.05f, 0.26f), (0.95f, 0.3f) }) Cypress(c, x, h * 0.72f, size * h * 1.0f, Mix(Hex("#1E2A24"), p.Shadow, 0.4f));
        using var lawn = Vertical(baseY - 0.01f, h, Mix(Hex("#2F4A36"), p.Shadow, 0.45f), Mix(Hex("#16241B"), p.Shadow, 0.5f));
        using var lawnShape = new SKPath();
        lawnShape.MoveTo(0, baseY + 0.02f);
        lawnShape.QuadTo(0.5f, baseY - 0.015f, 1, baseY + 0.02f);
        lawnShape.LineTo(1, h + 0.01f);
        lawnShape.LineTo(0, h + 0.01f);
        lawnShape.Close();
        c.DrawPath(lawnShape, lawn);
        using var path = new SKPath();
        // The path leaves the door 0.03 wide and reaches the bottom edge 0.34 wide. Together with
        // the bend of the two curves, that widening is what makes flat ground recede.
        path.MoveTo(0.485f, baseY);
        path.CubicTo(0.45f, h * 0.8f, 0.62f, h * 0.86f, 0.38f, h + 0.01f);
        path.LineTo(0.72f, h + 0.01f);
        path.CubicTo(0.74f, h * 0.86f, 0.52f, h * 0.8f, 0.515f, baseY);
        path.Close();
        using var gravel = Vertical(baseY, h, Mix(Hex("#B89A7A"), p.Shadow, 0.4f), Mix(Hex("#7A6552"), p.Shadow, 0.35f));
        c.DrawPath(path, gravel);
        if (p.LampsOn)
        {
            // s scales the post, glow and bulb together, and it grows as y nears the bottom edge,
            // so the three lamps read as one model seen at three distances.
            foreach (var (x, y, s) in new[] { (0.42f, h * 0.78f, 0.6f), (0.62f, h * 0.84f, 0.8f), (0.32f, h * 0.93f, 1.0f) })
            {
                using var post = Stroke(Hex("#1A1420"), 0.006f * s);
                c.DrawLine(x, y, x, y - 0.09f * s, post);
                Glow(c, x, y - 0.095f * s, 0.06f * s, Hex("#FFC878"), 0.9f);
                using var bulb = Solid(Hex("#FFF0C8"));
                c.DrawCircle(x, y - 0.095f * s, 0.008f * s, bulb);
            }
            Motes(c, SKRect.Create(0, h * 0.7f, 1, h * 0.3f), 40, Hex("#FFE7A0"), 9);
        }
        // These two trees overlap the grounds and frame the view, so they follow everything but
        // the rain. The left one is rooted at 1.02h, below the picture, which brings it closest to
        // the viewer.
        Tree(c, 0.88f, h * 0.98f, 0.34f, Mix(Hex("#24402C"), p.Shadow, 0.35f), p, 77);
        Tree(c, 0.1f, h * 1.02f, 0.3f, Mix(Hex("#2B4A32"), p.Shadow, 0.35f), p, 78);
        if (mood == Mood.Storm) Rain(c, h, 500, 4);
    }

    /// <summary>Courses of stone over a wall, darker at its foot where the ground shades it.</summary>
    static void Masonry(SKCanvas c, SKPath wall, SKColor color, float h, Func<float> next)
    {
        c.Save();
        c.ClipPath(wall, antialias: true);
        // The bounds are the box around all parts of the wall, so the lines also cross the empty
        // corners between them; the clip set above is what keeps those strokes off the sky.
        var bounds = wall.Bounds;
        using var joint = Stroke(color.Darker(0.35f).Alpha(0.28f), 0.0012f);
        using var lit = Stroke(color.Lighter(0.3f).Alpha(0.12f), 0.0012f);
        var row = 0;
        // Courses are 0.011 apart in picture widths whatever h is, so a taller wall gets more
        // courses rather than taller stones.
        for (var y = bounds.Top; y < bounds.Bottom; y += 0.011f, row++)
        {
            c.DrawLine(bounds.Left, y, bounds.Right, y, joint);
            c.DrawLine(bounds.Left, y + 0.0015f, bounds.Right, y + 0.0015f, lit);
            // Odd rows start 0.012 further in, half of the shortest stone, so upright joints do
            // not line up from row to row. Stones vary from 0.024 to 0.03 in length.
            for (var x = bounds.Left + (row % 2) * 0.012f; x < bounds.Right; x += 0.024f + next() * 0.006f) c.DrawLine(x, y, x, y + 0.011f, joint);
        }
        using var foot = Vertical(bounds.Bottom - h * 0.08f, bounds.Bottom, SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.35f));
        c.DrawRect(bounds, foot);
        c.Restore();
    }

    /// <summary>A corridor in one-point perspective: doors, sconces, a runner carpet and a window at the end.</summary>
    static void Hallway(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var dark = mood is Mood.Night or Mood.Storm;
        var vy = h * 0.46f;
        // The far end of the corridor spans 0.4 to 0.6 across and 0.36h to 0.56h down. The
        // ceiling, both walls and the floor run from the picture's corners to this rectangle's
        // corners, so changing it shifts the whole perspective.
        var end = SKRect.Create(0.4f, vy - h * 0.1f, 0.2f, h * 0.2f);
        var wallColor = dark ? Hex("#2A2540") : Hex("#B98A7A");
        var wood = dark ? Hex("#2A1C18") : Hex("#6B4330");
        using var ceiling = Vertical(0, end.Top, wallColor.Darker(0.45f), wallColor.Darker(0.2f));
        c.DrawPath(Polygon((0, 0), (1, 0), (end.Right, end.Top), (end.Left, end.Top)), ceiling);
        using var leftWall = Linear(0, 0, end.Left, 0, wallColor.Darker(0.15f), wallColor.Lighter(0.1f));
        c.DrawPath(Polygon((0, 0), (end.Left, end.Top), (end.Left, end.Bottom), (0, h)), leftWall);
        using var rightWall = Linear(1, 0, end.Right, 0, wallColor.Darker(0.35f), wallColor);
        c.DrawPath(Polygon((1, 0), (end.Right, end.Top), (end.Right, end.Bottom), (1, h)), rightWall);
        using var floor = Vertical(end.Bottom, h, wood.Lighter(0.1f), wood, wood.Darker(0.3f));
        c.DrawPath(Polygon((0, h), (end.Left, end.Bottom), (end.Right, end.Bottom), (1, h)), floor);
        using var seam = Stroke(wood.Darker(0.5f).Alpha(0.5f), 0.002f);
        for (var i = 0; i <= 12; i++) c.DrawLine(end.Left + end.Width * i / 12f, end.Bottom, -0.6f + 2.2f * i / 12f, h, seam);
        using var runner = Vertical(end.Bottom, h, Hex("#8A2F3C").Darker(dark ? 0.5f : 0), Hex("#5A1A26").Darker(dark ? 0.5f : 0));
        // Like the floor, the carpet narrows towards the end wall, from 0.44 wide at the bottom
        // edge to 0.06. The border lines below use the same two heights, so they have to be moved
        // with it.
        c.DrawPath(Polygon((0.28f, h), (0.47f, end.Bottom), (0.53f, end.Bottom), (0.72f, h)), runner);
        using var border = Stroke(Hex("#D9A84E").Alpha(dark ? 0.25f : 0.6f), 0.004f);
        c.DrawLine(0.3f, h, 0.475f, end.Bottom, border);
        c.DrawLine(0.7f, h, 0.525f, end.Bottom, border);

        // The window at the end of the corridor.
        using var sky = Vertical(end.Top, end.Bottom, p.Sky);
        // The full sky gradient is squeezed into the small pane, so even this window shows the
        // mood's colours from zenith to horizon.
        c.DrawRect(end, sky);
        if (dark) Orb(c, end.MidX + 0.04f, end.Top + end.Height * 0.3f, 0.012f, Hex("#E8ECFF"), true);
        using var mull = Stroke(wallColor.Darker(0.5f), 0.006f);
        c.DrawLine(end.MidX, end.Top, end.MidX, end.Bottom, mull);
        c.DrawLine(end.Left, end.MidY, end.Right, end.MidY, mull);
        Beam(c, new[] { (end.Left, end.Top), (end.Right, end.Top), (0.85f, h), (0.15f, h) }, dark ? Hex("#9FB4FF") : p.Light, dark ? 0.12f : 0.22f);

        // Doors and sconces down both walls, smaller towards the end.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                // The doors start at depths 0.12, 0.40 and 0.68, and each is 0.13 deep, which
                // leaves wall between them for the sconces.
                var t0 = 0.12f + i * 0.28f;
                var t1 = t0 + 0.13f;
                // These three functions turn a depth into a point on the wall: X slides from the
                // picture's side to the far end's side, while Top and Bottom close in on each
                // other. On the left, a depth of 0.5 gives x = 0.2. A door built from them shrinks
                // and slants correctly without further work.
                float X(float t) => side < 0 ? Lerp(0, end.Left, t) : Lerp(1, end.Right, t);
                float Top(float t) => Lerp(h * 0.22f, end.Top + end.Height * 0.25f, t);
                float Bottom(float t) => Lerp(h, end.Bottom, t);
                var quad = new[] { (X(t0), Top(t0)), (X(t1), Top(t1)), (X(t1), Bottom(t1)), (X(t0), Bottom(t0)) };
                using var doorPaint = Vertical(Top(t0), Bottom(t0), wood.Lighter(0.15f), wood.Darker(0.2f));
                c.DrawPath(Polygon(quad), doorPaint);
                using var frameStroke = Stroke(wood.Darker(0.5f), 0.004f);
                c.DrawPath(Polygon(quad), frameStroke);
                // The knob lies 0.1 into a door 0.13 deep, so it sits near the jamb farther from
                // the viewer, a little below the middle of the door's height there.
                var knobX = X(t0 + 0.1f);
                using var knob = Solid(Hex("#E0B050"));
                c.DrawCircle(knobX, Lerp(Top(t0 + 0.1f), Bottom(t0 + 0.1f), 0.55f), 0.006f * (1 - t0 * 0.8f), knob);
                var sx = X(t1 + 0.06f);
                var sy = Lerp(h * 0.3f, end.Top + end.Height * 0.35f, t1 + 0.06f);
                // By day all six sconces burn. In the dark only one does: the middle one on the
                // right wall.
                if (!dark || (i == 1 && side > 0))
                {
                    Glow(c, sx, sy, 0.12f * (1 - t1 * 0.7f), Hex("#FFB85C"), dark ? 0.5f : 0.7f);
                    using var flame = Solid(Hex("#FFF0C0"));
                    c.DrawCircle(sx, sy, 0.008f * (1 - t1 * 0.7f), flame);
                }
            }
        }
        if (dark)
        {
            // Power's out: a torch beam cuts the dark.
            using var shade = Solid(Hex("#05040C").Alpha(0.45f));
            // The veil darkens the finished corridor before the torch is added. The beam, glow and
            // motes have to follow it, or they would be dimmed with the rest.
            c.DrawRect(0, 0, 1, h, shade);
            // The source edge lies at 1.02h, just below the picture, so the torch seems to be held
            // by the viewer, and the beam fades towards the middle of the corridor.
            Beam(c, new[] { (0.62f, h * 1.02f), (0.75f, h * 1.02f), (0.62f, h * 0.5f), (0.38f, h * 0.55f) }, Hex("#FFF3D0"), 0.55f);
            Glow(c, 0.5f, h * 0.56f, 0.12f, Hex("#FFF3D0"), 0.5f);
            Motes(c, SKRect.Create(0.35f, h * 0.5f, 0.35f, h * 0.5f), 60, Hex("#FFF3D0"), 12);
        }
        else
        {
            Motes(c, SKRect.Create(0.2f, end.Top, 0.6f, h - end.Top), 50, p.Light, 13);
        }
    }

    static void Staircase(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var dark = mood is Mood.Night or Mood.Storm;
        var wall = dark ? Hex("#2C2844") : Hex("#C9A48E");
        using var back = Vertical(0, h, wall.Lighter(0.1f), wall.Darker(0.3f));
        c.DrawRect(0, 0, 1, h, back);
        using var panel = Stroke(wall.Darker(0.25f).Alpha(0.6f), 0.004f);
        for (var i = 0; i < 6; i++) c.DrawRect(SKRect.Create(0.03f + i * 0.165f, h * 0.56f, 0.14f, h * 0.14f), panel);
        // A tall arched window on the landing.
        var win = SKRect.Create(0.56f, h * 0.08f, 0.3f, h * 0.36f);
        using var arch = new SKPath();
        // A corner radius of 0.15 is half the window's width of 0.3, which turns the top into a
        // half circle.
        arch.AddRoundRect(win, 0.15f, 0.15f);
        using var sky = Vertical(win.Top, win.Bottom, p.Sky);
        c.DrawPath(arch, sky);
        c.Save();
        // The orb's halo reaches nine times its radius, about 0.3 here, as wide as the window
        // itself; without the clip it would light up the wall.
        c.ClipPath(arch, antialias: true);
        if (dark) Orb(c, win.MidX, win.Top + win.Height * 0.3f, 0.03f, Hex("#EEF0FF"), true);
        else Orb(c, win.Left + win.Width * 0.3f, win.Top + win.Height * 0.45f, 0.035f, Hex("#FFE9B8"), false);
        c.Restore();
        using var leads = Stroke(wall.Darker(0.55f), 0.007f);
        c.DrawPath(arch, leads);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, leads);
        for (var i = 1; i < 4; i++) c.DrawLine(win.Left, win.Top + win.Height * i / 4, win.Right, win.Top + win.Height * i / 4, leads);
        // The beam leaves the window 0.1 below its top and slants down to the left, ending partly
        // outside the picture, so it crosses the stairs drawn next, which partly cover it.
        Beam(c, new[] { (win.Left, win.Top + 0.1f), (win.Right, win.Top + 0.1f), (0.5f, h), (-0.1f, h * 0.95f) }, dark ? Hex("#A8B8FF") : p.Light, 0.28f);

        // Steps climbing from the bottom left to the landing.
        var wood = dark ? Hex("#3A2620") : Hex("#7A4A32");
        const int steps = 11;
        // Steps are painted from the top one down, so a nearer, wider step overlaps the one behind
        // it.
        for (var i = steps - 1; i >= 0; i--)
        {
            var t = i / (float)steps;
            // The step's foot rises from h to 0.5h in eleven equal parts. stepH is one such part,
            // so the top of one riser is exactly the foot of the next and no wall shows between
            // them.
            var y = Lerp(h * 1.0f, h * 0.5f, t);
            var stepH = h * 0.5f / steps;
            var left = Lerp(-0.1f, 0.32f, t);
            var right = Lerp(0.9f, 0.62f, t);
            using var riser = Vertical(y - stepH, y, wood.Darker(0.2f), wood.Darker(0.4f));
            c.DrawRect(new SKRect(left, y - stepH, right, y), riser);
            using var tread = Vertical(y - stepH, y - stepH * 0.75f, wood.Lighter(0.25f), wood);
            c.DrawRect(new SKRect(left - 0.01f, y - stepH, right + 0.01f, y - stepH * 0.75f), tread);
        }
        using var carpet = Vertical(h * 0.5f, h, Hex("#7A2436").Darker(dark ? 0.5f : 0), Hex("#A8344A").Darker(dark ? 0.5f : 0));
        // One shape covers all the steps, so the carpet has to follow them. It narrows from 0.44
        // wide at the bottom to 0.1 at the landing, in keeping with the stairs.
        c.DrawPath(Polygon((0.42f, h * 0.5f), (0.52f, h * 0.5f), (0.62f, h), (0.18f, h)), carpet);
        // The banister and its balusters.
        using var rail = Stroke(wood.Darker(0.2f), 0.014f);
        using var baluster = Stroke(wood.Lighter(0.1f), 0.006f);
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var x = Lerp(0.9f, 0.64f, t);
            var y = Lerp(h, h * 0.5f, t);
            // Eleven balusters stand along a line from (0.9, h) to (0.64, 0.5h), each 0.12h tall.
            // The rail drawn after them joins the tops of the first and last, at 0.88h and 0.38h,
            // and covers the ends of the others.
            c.DrawLine(x, y, x, y - h * 0.12f, baluster);
        }
        c.DrawLine(0.9f, h - h * 0.12f, 0.64f, h * 0.38f, rail);
        // Frames on the wall.
        foreach (var (x, y, w) in new[] { (0.1f, h * 0.2f, 0.16f), (0.3f, h * 0.28f, 0.12f) })
        {
            var r = SKRect.Create(x, y, w, w * 1.25f);
            Soft(c, Rect(r.Left + 0.006f, r.Top + 0.008f, r.Width, r.Height), SKColors.Black.Alpha(0.4f), 0.008f);
            using var gold = Linear(r.Left, r.Top, r.Right, r.Bottom, Hex("#F2CE7A"), Hex("#9C6A20"));
            c.DrawRect(r, gold);
            // Inflating by a negative amount shrinks the rectangle, so a tenth of the width stays
            // visible as gold on all four sides.
            var inner = SKRect.Inflate(r, -w * 0.1f, -w * 0.1f);
            using var canvas = Vertical(inner.Top, inner.Bottom, Hex("#3C4A6E"), Hex("#8A6A5A"));
            c.DrawRect(inner, canvas);
            Glow(c, inner.MidX, inner.MidY - inner.Height * 0.1f, inner.Width * 0.4f, Hex("#FFD9A0"), 0.3f);
        }
        Motes(c, SKRect.Create(0.1f, h * 0.2f, 0.7f, h * 0.7f), 70, dark ? Hex("#C8D4FF") : Hex("#FFF0C8"), 14);
    }

    /// <summary>
    /// Wraps a box given by its corner and size as a path, the form that Soft takes for blurred
    /// shadows.
    /// </summary>
    static SKPath Rect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.AddRect(SKRect.Create(x, y, w, h));
        return p;
    }

    /// <summary>
    /// The room's own colours are fixed, so the kitchen stays light in all moods; the palette
    /// reaches only the view outside and the light that falls in. words decides what stands on the
    /// table.
    /// </summary>
    static void Kitchen(SKCanvas c, float h, Palette p, string words, Func<float> next)
    {
        var wall = Hex("#F2E2CF");
        using var back = Vertical(0, h * 0.7f, wall, wall.Darker(0.12f));
        c.DrawRect(0, 0, 1, h * 0.7f, back);
        // Tiles behind the counter.
        using var grout = Stroke(wall.Darker(0.15f), 0.0025f);
        // The tiles fill the strip from 0.42h to 0.62h, where the counter begins. Their size of
        // 0.06 by 0.045 is in picture widths, so a taller picture gets more rows.
        for (var y = h * 0.42f; y < h * 0.62f; y += 0.045f) c.DrawLine(0, y, 1, y, grout);
        for (var x = 0f; x < 1; x += 0.06f) c.DrawLine(x, h * 0.42f, x, h * 0.62f, grout);
        // The window with the morning outside.
        var win = SKRect.Create(0.5f, h * 0.06f, 0.42f, h * 0.34f);
        c.Save();
        // The hills are painted across the full width of the picture, and the sun's halo and the
        // tree's crown also pass the pane, so the view depends on this clip to stay behind the
        // glass.
        c.ClipRect(win);
        using var sky = Vertical(win.Top, win.Bottom, p.Sky);
        c.DrawRect(win, sky);
        Orb(c, win.Left + win.Width * 0.25f, win.Top + win.Height * 0.35f, 0.03f, Hex("#FFF1C8"), false);
        // The first argument is where the band ends, here just under the pane, and not the
        // picture's height.
        Hills(c, win.Bottom + 0.02f, win.Top + win.Height * 0.7f, win.Height * 0.1f, p.Far(Hex("#7FA86A"), 0.4f), 8);
        Tree(c, win.Right - 0.05f, win.Bottom + 0.02f, 0.2f, Hex("#5C8F4A"), p, 31, 0.2f);
        c.Restore();
        using var frame = Stroke(SKColors.White, 0.012f);
        c.DrawRect(win, frame);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
        Beam(c, new[] { (win.Left, win.Top), (win.Right, win.Top), (0.75f, h), (-0.05f, h) }, p.Light, 0.25f);
        // Shelves with jars and a plant on the left.
        using var shelf = Solid(Hex("#8A5A3C"));
        c.DrawRect(SKRect.Create(0.05f, h * 0.2f, 0.36f, 0.012f), shelf);
        c.DrawRect(SKRect.Create(0.05f, h * 0.33f, 0.36f, 0.012f), shelf);
        string[] jars = { "#E8C07A", "#C86B4A", "#9CC0A0", "#F2E2B8", "#B88AC8" };
        for (var i = 0; i < 5; i++)
        {
            var x = 0.08f + i * 0.065f;
            var jh = 0.05f + next() * 0.03f;
            // Even jars stand on the upper shelf and odd ones on the lower, three and two.
            // Subtracting the jar's own height puts its base on the board however tall it came
            // out.
            var y = (i % 2 == 0 ? h * 0.2f : h * 0.33f) - jh;
            using var glass = Linear(x, 0, x + 0.045f, 0, Hex(jars[i]).Lighter(0.3f), Hex(jars[i]), Hex(jars[i]).Darker(0.25f));
            c.DrawRoundRect(SKRect.Create(x, y, 0.045f, jh), 0.008f, 0.008f, glass);
            using var lid = Solid(Hex("#5A3A2A"));
            c.DrawRect(SKRect.Create(x + 0.004f, y - 0.008f, 0.037f, 0.01f), lid);
        }
        // The counter, then the table in front with a steaming cup.
        using var counter = Vertical(h * 0.62f, h * 0.7f, Hex("#E8E0D8"), Hex("#B8A898"));
        c.DrawRect(0, h * 0.62f, 1, h * 0.08f, counter);
        Planks(c, new SKRect(0, h * 0.7f, 1, h), Hex("#A8744E"), 5, false, 3);
        using var tableShade = Vertical(h * 0.7f, h * 0.78f, SKColors.Black.Alpha(0.25f), SKColors.Black.Alpha(0));
        c.DrawRect(0, h * 0.7f, 1, h * 0.08f, tableShade);
        using var sun = Linear(0.1f, h * 0.7f, 0.7f, h, p.Light.Alpha(0.35f), p.Light.Alpha(0));
        // Screen blending lets the patch of sun brighten the planks without hiding their seams and
        // grain.
        sun.BlendMode = SKBlendMode.Screen;
        c.DrawPath(Polygon((0.15f, h * 0.7f), (0.7f, h * 0.7f), (0.95f, h), (0.2f, h)), sun);
        // What is on the table follows the picture's words, so a coffee, a tart and a batch of madeleines taken in
        // the same kitchen do not come out as the same photo.
        switch (SpreadOf(words))
        {
            case KitchenSpread.Coffee:
                CoffeePot(c, 0.2f, h * 0.86f, 0.16f);
                string[] cups = { "#D95E7E", "#4FB3BF", "#F2C14E", "#8E7CC3", "#6BBF7A" };
                // The five cups stand 0.12 apart, from x 0.42 to 0.9, and alternate between 0.8h
                // and 0.85h, so they look like a group rather than a row.
                for (var i = 0; i < cups.Length; i++) Mug(c, 0.42f + i * 0.12f, h * (0.8f + (i % 2) * 0.05f), 0.1f, Hex(cups[i]));
                break;
            case KitchenSpread.Tart:
                Tart(c, 0.42f, h * 0.88f, 0.46f);
                Mug(c, 0.85f, h * 0.8f, 0.12f, Hex("#4FB3BF"));
                break;
            case KitchenSpread.Madeleines:
                Madeleines(c, 0.4f, h * 0.86f, 0.24f, next);
                Mug(c, 0.8f, h * 0.82f, 0.14f, Hex("#F2C14E"));
                break;
            default:
                Mug(c, 0.42f, h * 0.84f, 0.2f, Hex("#D95E7E"));
                Mug(c, 0.75f, h * 0.8f, 0.13f, Hex("#4FB3BF"));
                Croissant(c, 0.16f, h);
                break;
        }
        // A pot of herbs on the counter, in the window's light.
        using var pot = Linear(0.84f, 0, 0.94f, 0, Hex("#E8906A"), Hex("#A8502C"));
        c.DrawPath(Polygon((0.84f, h * 0.57f), (0.94f, h * 0.57f), (0.93f, h * 0.63f), (0.85f, h * 0.63f)), pot);
        for (var i = 0; i < 9; i++)
        {
            using var leaf = Solid(Mix(Hex("#3F8F4A"), Hex("#9CD07A"), next() * 0.6f));
            c.Save();
            c.Translate(0.89f, h * 0.57f);
            // Nine leaves fan out from the pot's rim, from -1.12 to 1.12 radians. Each is drawn
            // straight up from the moved origin, so the rotation swings it about its base.
            c.RotateRadians((i - 4) * 0.28f);
            c.DrawOval(new SKRect(-0.01f, -0.075f - next() * 0.03f, 0.01f, 0), leaf);
            c.Restore();
        }
        // The window's light falls as a bright patch on the wall.
        using var patch = Linear(0.3f, h * 0.1f, 0.6f, h * 0.6f, p.Light.Alpha(0.35f), p.Light.Alpha(0));
        patch.BlendMode = SKBlendMode.Screen;
        // The blur softens the patch's edges, and Screen keeps it from greying the wall. It is
        // painted late, so the light falls across the jars and shelves as well.
        patch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        c.DrawPath(Polygon((0.1f, h * 0.12f), (0.42f, h * 0.08f), (0.45f, h * 0.45f), (0.12f, h * 0.5f)), patch);
        Motes(c, SKRect.Create(0.2f, h * 0.3f, 0.6f, h * 0.5f), 50, p.Light, 15);
    }

    /// <summary>
    /// Breakfast is what the table shows when no word matches; it has no row in Spreads.
    /// </summary>
    enum KitchenSpread { Breakfast, Coffee, Tart, Madeleines }

    // The first row whose word the picture's words hold wins: a "cafe" post about a tart shows the tart.
    static readonly (KitchenSpread Spread, string[] Words)[] Spreads =
    {
        (KitchenSpread.Tart, new[] { " tarte", " tart", " gateau", " cake" }),
        (KitchenSpread.Madeleines, new[] { " madeleine" }),
        (KitchenSpread.Coffee, new[] { " cafe", " coffee" }),
    };

    /// <summary>
    /// The listed words begin with a space, so they match only at the start of a word: " cake" is
    /// not found inside "pancake". Rows are tried in order and the first hit wins, so words naming
    /// both a cafe and a tarte give Tart, and no hit gives Breakfast.
    /// </summary>
    static KitchenSpread SpreadOf(string words)
    {
        var text = ScenePlan.Fold(words);
        return Spreads.Where(row => row.Words.Any(text.Contains)).Select(row => row.Spread).DefaultIfEmpty(KitchenSpread.Breakfast).First();
    }

    /// <summary>A croissant on a plate, centred on x, on the table's front.</summary>
    static void Croissant(SKCanvas c, float x, float h)
    {
        // h is the picture's height here, not a position: plate and pastry sit at fixed heights
        // around 0.86h, and only x can be chosen by the caller.
        SoftOval(c, x, h * 0.87f, 0.14f, 0.04f, SKColors.Black.Alpha(0.3f), 0.01f);
        using var plate = Radial(x, h * 0.86f, 0.14f, SKColors.White, Hex("#E8E4E0"));
        c.DrawOval(new SKRect(x - 0.13f, h * 0.83f, x + 0.13f, h * 0.89f), plate);
        // Five puffed segments along a crescent, the middle ones largest.
        for (var i = 0; i < 5; i++)
        {
            // t runs from -1 to 1 across the five segments. The middle one has a radius of 0.036
            // and no turn; the end ones shrink to 0.016, sit 0.012 lower and tilt by 35 degrees,
            // which bends the row into a crescent.
            var t = (i - 2) / 2f;
            var cx = x + t * 0.05f;
            var cy = h * 0.85f + t * t * 0.012f;
            var r = 0.016f + (1 - MathF.Abs(t)) * 0.02f;
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(t * 35);
            var oval = new SKRect(-r * 0.75f, -r, r * 0.75f, r * 0.8f);
            using var segment = Radial(-r * 0.2f, -r * 0.5f, r * 1.5f, Hex("#F6CF8A"), Hex("#D08A40"), Hex("#8A4E20"));
            c.DrawOval(oval, segment);
            using var crease = Stroke(Hex("#7A4218").Alpha(0.45f), 0.002f);
            // Angles run clockwise from the right, so an arc starting at 190 and sweeping 160
            // degrees covers the upper side of the segment only.
            c.DrawArc(oval, 190, 160, false, crease);
            c.Restore();
        }
    }

    /// <summary>A glass coffee press standing on the table, its base at (x, y), w wide.</summary>
    static void CoffeePot(SKCanvas c, float x, float y, float w)
    {
        // The jar is 1.6 times as tall as it is wide, and the parts above it are measured from
        // top, so the whole pot scales with w.
        var top = y - w * 1.6f;
        SoftOval(c, x, y, w * 0.7f, w * 0.12f, SKColors.Black.Alpha(0.35f), w * 0.06f);
        using var glass = Linear(x - w / 2, 0, x + w / 2, 0, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.2f), SKColors.White.Alpha(0.45f));
        var jar = SKRect.Create(x - w / 2, top, w, y - top);
        using var coffee = Vertical(top + w * 0.5f, y, Hex("#6A3E22"), Hex("#2E1A0E"));
        // The coffee goes in before the glass, whose translucent white then tints it. It starts
        // half a width below the top and leaves the upper part of the jar empty.
        c.DrawRect(SKRect.Create(jar.Left, top + w * 0.5f, w, y - top - w * 0.5f), coffee);
        c.DrawRoundRect(jar, w * 0.05f, w * 0.05f, glass);
        using var metal = Linear(x - w / 2, 0, x + w / 2, 0, Hex("#E8E8EC"), Hex("#9A9AA4"), Hex("#D8D8E0"));
        c.DrawRect(SKRect.Create(jar.Left - w * 0.04f, top - w * 0.1f, w * 1.08f, w * 0.12f), metal);
        c.DrawRect(SKRect.Create(jar.Left - w * 0.04f, y - w * 0.08f, w * 1.08f, w * 0.08f), metal);
        c.DrawRect(SKRect.Create(x - w * 0.03f, top - w * 0.35f, w * 0.06f, w * 0.27f), metal);
        c.DrawOval(new SKRect(x - w * 0.1f, top - w * 0.42f, x + w * 0.1f, top - w * 0.32f), metal);
        using var handle = Stroke(Hex("#2A2A30"), w * 0.1f);
        // The arc sweeps the right half of its oval. The oval begins inside the jar's edge, so the
        // handle's ends meet the glass.
        c.DrawArc(new SKRect(jar.Right - w * 0.2f, top + w * 0.2f, jar.Right + w * 0.35f, y - w * 0.35f), -90, 180, false, handle);
        using var shine = Stroke(SKColors.White.Alpha(0.6f), w * 0.04f);
        c.DrawLine(jar.Left + w * 0.15f, top + w * 0.15f, jar.Left + w * 0.15f, y - w * 0.2f, shine);
    }

    /// <summary>A round tart on a plate seen from the front, one side of its crust burnt dark; (x, y) is its centre.</summary>
    static void Tart(SKCanvas c, float x, float y, float w)
    {
        SoftOval(c, x, y + w * 0.14f, w * 0.62f, w * 0.16f, SKColors.Black.Alpha(0.3f), w * 0.04f);
        using var plate = Radial(x, y, w * 0.6f, SKColors.White, Hex("#E4E0DC"));
        c.DrawOval(new SKRect(x - w * 0.6f, y - w * 0.16f, x + w * 0.6f, y + w * 0.22f), plate);
        // The crust's side: a fluted band, darker towards the burnt left.
        var top = y - w * 0.2f;
        var crust = new SKRect(x - w * 0.46f, top - w * 0.16f, x + w * 0.46f, top + w * 0.16f);
        using var side = Linear(crust.Left, 0, crust.Right, 0, Hex("#3A2010"), Hex("#B8743A"), Hex("#E0A860"));
        using var band = new SKPath();
        // The side is the rim's oval lowered by 0.12 of the width, plus a rectangle joining the
        // two. The rim and filling painted afterwards cover the upper part, and what is left looks
        // like the wall of a round crust.
        band.AddOval(new SKRect(crust.Left, crust.Top + w * 0.12f, crust.Right, crust.Bottom + w * 0.12f));
        band.AddRect(new SKRect(crust.Left, crust.MidY, crust.Right, crust.MidY + w * 0.12f));
        c.DrawPath(band, side);
        using var flute = Stroke(Hex("#5A3418").Alpha(0.5f), w * 0.006f);
        for (var k = 1; k < 16; k++)
        {
            var fx = crust.Left + crust.Width * k / 16f;
            // t is the flute's place across the crust, from -1 to 1, and down is how far the
            // oval's lower edge lies below its middle there. At the centre that is the full 0.16w;
            // at t = -0.5 it is about 0.139w. The flutes therefore follow the curve.
            var t = (fx - x) / (crust.Width / 2);
            // Clamping at zero guards the square root: rounding that took t slightly past 1 would
            // otherwise give NaN and a lost line.
            var down = crust.Height / 2 * MathF.Sqrt(MathF.Max(0, 1 - t * t));
            c.DrawLine(fx, crust.MidY + down, fx, crust.MidY + down + w * 0.12f, flute);
        }
        using var rim = Linear(crust.Left, 0, crust.Right, 0, Hex("#4A2814"), Hex("#C8844A"), Hex("#F0C078"));
        c.DrawOval(crust, rim);
        // The apples fanned in rings inside the crust.
        var filling = new SKRect(crust.Left + w * 0.05f, crust.Top + w * 0.03f, crust.Right - w * 0.05f, crust.Bottom - w * 0.03f);
        using var fruit = Radial(x, top, w * 0.4f, Hex("#F8D890"), Hex("#E0A040"));
        c.DrawOval(filling, fruit);
        using var slices = Stroke(Hex("#B8702A").Alpha(0.7f), w * 0.007f);
        for (var ring = 0; ring < 3; ring++)
        {
            var inset = ring * w * 0.12f;
            // Each ring moves in by 0.12w at the sides but only a third of that above and below,
            // which keeps the same flattened view as the rim.
            var r = new SKRect(filling.Left + inset, filling.Top + inset * 0.33f, filling.Right - inset, filling.Bottom - inset * 0.33f);
            // The gap between slices grows by 10 degrees per ring, giving 18, 12 and 9 slices,
            // because the inner rings are shorter. It must stay above 12, the length of a slice.
            for (var a = 0; a < 360; a += 20 + ring * 10) c.DrawArc(r, a, 12, false, slices);
        }
        using var glaze = Radial(x - w * 0.15f, top - w * 0.06f, w * 0.22f, SKColors.White.Alpha(0.45f), SKColors.White.Alpha(0));
        c.DrawOval(filling, glaze);
    }

    /// <summary>A plate heaped with shell-ridged madeleines; (x, y) is the plate's centre.</summary>
    static void Madeleines(SKCanvas c, float x, float y, float w, Func<float> next)
    {
        SoftOval(c, x, y + w * 0.1f, w * 0.62f, w * 0.14f, SKColors.Black.Alpha(0.3f), w * 0.04f);
        using var plate = Radial(x, y, w * 0.6f, SKColors.White, Hex("#E4E0DC"));
        c.DrawOval(new SKRect(x - w * 0.6f, y - w * 0.14f, x + w * 0.6f, y + w * 0.16f), plate);
        (float X, float Y, float Turn)[] heap = { (-0.3f, 0.02f, -20), (0, 0.04f, 5), (0.3f, 0.02f, 25), (-0.15f, -0.08f, -8), (0.15f, -0.08f, 14), (0, -0.18f, 0) };
        // The offsets are shares of w, listed from the bottom row of three up to the single one on
        // top. Painting in that order lets each row rest on the one below.
        foreach (var (dx, dy, turn) in heap)
        {
            c.Save();
            c.Translate(x + dx * w, y + dy * w);
            // The random part adds at most 5 degrees either way to the listed turn, so the heap
            // varies between pictures without coming apart.
            c.RotateDegrees(turn + (next() - 0.5f) * 10);
            var r = w * 0.16f;
            var shell = new SKRect(-r, -r * 0.55f, r, r * 0.55f);
            using var bake = Radial(0, -r * 0.2f, r * 1.2f, Hex("#F8D48A"), Hex("#E0A24A"), Hex("#A8642A"));
            c.DrawOval(shell, bake);
            using var ridge = Stroke(Hex("#9A5A24").Alpha(0.55f), r * 0.05f);
            // The five ridges start at one point on the left and spread to the right, which gives
            // the shell its fan.
            for (var k = -2; k <= 2; k++) c.DrawLine(-r * 0.75f, 0, r * 0.85f, k * r * 0.16f, ridge);
            c.Restore();
        }
    }

    /// <summary>
    /// (x, y) is the middle of the mug's base and w its width at the rim, so mugs of different
    /// sizes can stand on the same line. The rim lies 0.9w above.
    /// </summary>
    static void Mug(SKCanvas c, float x, float y, float w, SKColor color)
    {
        var top = y - w * 0.9f;
        SoftOval(c, x + w * 0.1f, y, w * 0.6f, w * 0.12f, SKColors.Black.Alpha(0.35f), w * 0.06f);
        using var handle = Stroke(color.Darker(0.1f), w * 0.09f);
        // The handle is painted before the body, which hides the handle's inner ends and makes it
        // look attached.
        c.DrawArc(new SKRect(x + w * 0.3f, top + w * 0.2f, x + w * 0.72f, top + w * 0.65f), -80, 170, false, handle);
        using var body = Linear(x - w * 0.45f, 0, x + w * 0.45f, 0, color.Lighter(0.35f), color, color.Darker(0.35f));
        using var cup = new SKPath();
        cup.MoveTo(x - w * 0.45f, top);
        cup.LineTo(x - w * 0.4f, y - w * 0.08f);
        cup.QuadTo(x, y + w * 0.06f, x + w * 0.4f, y - w * 0.08f);
        cup.LineTo(x + w * 0.45f, top);
        cup.Close();
        c.DrawPath(cup, body);
        using var rim = Solid(color.Lighter(0.5f));
        c.DrawOval(new SKRect(x - w * 0.45f, top - w * 0.08f, x + w * 0.45f, top + w * 0.08f), rim);
        using var coffee = Radial(x, top, w * 0.4f, Hex("#8A5A3A"), Hex("#4A2A18"));
        // The drink's oval is smaller than the rim's in both directions, and the ring left between
        // them reads as the thickness of the cup.
        c.DrawOval(new SKRect(x - w * 0.39f, top - w * 0.055f, x + w * 0.39f, top + w * 0.055f), coffee);
        using var steam = Stroke(SKColors.White.Alpha(0.5f), w * 0.05f);
        steam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.04f);
        for (var i = -1; i <= 1; i++)
        {
            using var s = new SKPath();
            s.MoveTo(x + i * w * 0.15f, top - w * 0.05f);
            // Three curls, one on each side of the middle, leave the drink and rise a full width
            // above the rim. The opposite pulls of the two control points give the bend, and the
            // blur set above turns strokes into vapour.
            s.CubicTo(x + i * w * 0.15f - w * 0.15f, top - w * 0.4f, x + i * w * 0.15f + w * 0.2f, top - w * 0.6f, x + i * w * 0.1f, top - w * 1.0f);
            c.DrawPath(s, steam);
        }
    }

    /// <summary>
    /// The leading space ties a match to the start of a word. Any one of these is enough to put the
    /// town outside the window.
    /// </summary>
    static readonly string[] CityWords = { " ville", " city", " toit", " roof", " rue", " street" };

    static void WindowView(SKCanvas c, float h, Palette p, Mood mood, string words, Func<float> next)
    {
        // Folding the words first lets them be compared with the plain lower-case entries of
        // CityWords.
        var city = CityWords.Any(ScenePlan.Fold(words).Contains);
        var room = Mix(Hex("#4A3450"), p.Shadow, 0.3f);
        using var wall = Vertical(0, h, room.Lighter(0.1f), room.Darker(0.3f));
        c.DrawRect(0, 0, 1, h, wall);
        var win = SKRect.Create(0.18f, h * 0.1f, 0.64f, h * 0.6f);
        c.Save();
        c.ClipRect(win);
        c.Translate(win.Left, win.Top);
        // After the move and this scaling, the pane itself is a space 1 wide, so a whole scene can
        // be painted into it unchanged. Its height there is win.Height / win.Width: for h = 4/3
        // the pane is 0.8 by 0.64, which gives 1.25.
        c.Scale(win.Width);
        // The view: the town's roofs for a window over the city, the park otherwise; rain on a stormy night.
        if (city) Campus(c, win.Height / win.Width, p, mood, Random(5));
        else Park(c, win.Height / win.Width, p, mood, Random(5));
        // Campus paints no rain, so this call is what makes it rain over the town; over the park
        // it thickens the rain that Park has already drawn.
        if (mood == Mood.Storm) Rain(c, win.Height / win.Width, 160, 6);
        c.Restore();
        if (mood == Mood.Storm)
        {
            // Drops running down the glass.
            var drops = Random(8);
            // The canvas is back in room coordinates here, so the drops are placed by the pane's
            // rectangle. They come before the frame, which has to cover those that touch its bars.
            for (var i = 0; i < 50; i++)
            {
                var x = win.Left + drops() * win.Width;
                var y = win.Top + drops() * win.Height;
                using var drop = Stroke(SKColors.White.Alpha(0.25f), 0.003f);
                c.DrawLine(x, y, x + 0.002f, y + 0.01f + drops() * 0.03f, drop);
            }
        }
        using var frame = Stroke(Hex("#F4EEE8"), 0.016f);
        c.DrawRect(win, frame);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
        c.DrawLine(win.Left, win.Top + win.Height * 0.35f, win.Right, win.Top + win.Height * 0.35f, frame);
        // The light starts along the whole lower edge of the pane and widens to the full width at
        // the bottom of the picture.
        Beam(c, new[] { (win.Left, win.Bottom), (win.Right, win.Bottom), (1.0f, h), (0.0f, h) }, p.Light, 0.2f);
        // Curtains with folds on both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side < 0 ? 0.02f : 0.98f;
            // x0 is the curtain's outer edge and x1 its inner one. Multiplying the offsets of the
            // curve by side mirrors it: the left edge is pulled towards 0.31, then 0.2, and ends
            // at 0.28, and the right one does the reverse.
            var x1 = side < 0 ? 0.26f : 0.74f;
            using var curtain = new SKPath();
            curtain.MoveTo(x0, 0);
            curtain.LineTo(x1, 0);
            curtain.CubicTo(x1 - side * 0.05f, h * 0.3f, x1 + side * 0.06f, h * 0.55f, x1 - side * 0.02f, h * 0.85f);
            curtain.LineTo(x0, h * 0.88f);
            curtain.Close();
            var cloth = Hex("#C8506E");
            // Nine stops alternate between light and dark, so both edges of the cloth are light
            // with four dark folds between them.
            var stops = Enumerable.Range(0, 9).Select(i => i % 2 == 0 ? cloth.Lighter(0.1f) : cloth.Darker(0.35f)).ToArray();
            using var folds = Linear(Math.Min(x0, x1), 0, Math.Max(x0, x1), 0, stops);
            c.DrawPath(curtain, folds);
            using var shadeSide = Linear(x0, 0, x1, 0, SKColors.Black.Alpha(0.35f), SKColors.Black.Alpha(0));
            c.DrawPath(curtain, shadeSide);
        }
        using var rod = Stroke(Hex("#D9B060"), 0.012f);
        c.DrawLine(0, h * 0.07f, 1, h * 0.07f, rod);
        // The sill with a plant and a candle.
        using var sill = Vertical(win.Bottom, win.Bottom + h * 0.04f, Hex("#F4EEE8"), Hex("#B8ACA8"));
        // The sill covers the pane's lower edge, so it has to follow the frame; the pot and the
        // candle then stand on its top, at win.Bottom.
        c.DrawRect(SKRect.Create(0.12f, win.Bottom, 0.76f, h * 0.04f), sill);
        using var pot = Linear(0.22f, 0, 0.34f, 0, Hex("#E08A5C"), Hex("#A8502C"));
        c.DrawPath(Polygon((0.22f, win.Bottom - 0.08f), (0.34f, win.Bottom - 0.08f), (0.325f, win.Bottom), (0.235f, win.Bottom)), pot);
        var leaf = Hex("#3F8F5A");
        for (var i = 0; i < 7; i++)
        {
            var a = -MathF.PI / 2 + (i - 3) * 0.35f;
            using var blade = Solid(i % 2 == 0 ? leaf : leaf.Lighter(0.2f));
            c.Save();
            c.Translate(0.28f, win.Bottom - 0.08f);
            // The quarter turn taken off in a is added back here, so the blade turns by (i - 3) *
            // 0.35: the middle one stands upright and the outer ones lean about 60 degrees.
            c.RotateRadians(a + MathF.PI / 2);
            c.DrawOval(new SKRect(-0.014f, -0.13f, 0.014f, 0), blade);
            c.Restore();
        }
        using var candle = Vertical(win.Bottom - 0.07f, win.Bottom, Hex("#FFF6E8"), Hex("#E0D0C0"));
        c.DrawRect(SKRect.Create(0.68f, win.Bottom - 0.07f, 0.03f, 0.07f), candle);
        // The candle burns in every mood, so its glow does not depend on LampsOn.
        Glow(c, 0.695f, win.Bottom - 0.085f, 0.12f, Hex("#FFB85C"), 0.8f);
        using var flame = Solid(Hex("#FFF0B0"));
        c.DrawOval(new SKRect(0.689f, win.Bottom - 0.1f, 0.701f, win.Bottom - 0.075f), flame);
        using var floorShade = Vertical(win.Bottom + h * 0.04f, h, room.Darker(0.2f), room.Darker(0.5f));
        c.DrawRect(0, win.Bottom + h * 0.04f, 1, h, floorShade);
    }

    /// <summary>
    /// Paints both the park as a scene and the view through a window, so changes here show in both.
    /// The h it receives is then the pane's height in its own unit space.
    /// </summary>
    static void Park(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.55f;
        Sky(c, h, p, horizon);
        var night = mood is Mood.Night or Mood.Storm;
        if (night) Stars(c, horizon, 120, 21);
        Orb(c, 0.3f, h * 0.3f, 0.04f, night ? Hex("#F4F1FF") : p.Light, night);
        for (var i = 0; i < 3; i++) Cloud(c, 0.2f + i * 0.33f, h * (0.1f + next() * 0.2f), 0.35f, p, night ? 0.3f : 0.65f, 60 + i);
        Hills(c, h, horizon - h * 0.04f, h * 0.04f, p.Far(Hex("#4F7A5A"), 0.6f), 22);
        // Nine small trees form the far edge of the park. Their haze of 0.45 sets them back, and a
        // different seed for each keeps them from looking copied.
        for (var i = 0; i < 9; i++) Tree(c, i * 0.125f + next() * 0.05f, horizon + h * 0.02f, 0.12f + next() * 0.05f, Hex("#4F7A4A"), p, 100 + i, 0.45f);
        // A pond that mirrors the sky.
        using var pond = Vertical(horizon + h * 0.05f, horizon + h * 0.2f, p.Sky[3].Darker(0.1f), p.Sky[1].Darker(0.2f));
        c.DrawOval(new SKRect(0.15f, horizon + h * 0.05f, 0.95f, horizon + h * 0.2f), pond);
        using var ripple = Stroke(p.Light.Alpha(0.4f), 0.002f);
        for (var i = 0; i < 8; i++)
        {
            var y = horizon + h * (0.08f + i * 0.014f);
            // The ripples stay between 0.08h and about 0.18h below the horizon, inside the pond,
            // because nothing clips them.
            var x = 0.3f + next() * 0.4f;
            c.DrawLine(x, y, x + 0.05f + next() * 0.1f, y, ripple);
        }
        using var grass = Vertical(horizon, h, p.Far(Hex("#6FA35A"), 0.2f), Mix(Hex("#3F6B34"), p.Shadow, 0.3f));
        using var meadow = new SKPath();
        meadow.AddRect(new SKRect(0, horizon + h * 0.02f, 1, h + 0.01f));
        // This oval must equal the one the pond was painted with. Under the even-odd rule it
        // becomes a hole in the meadow's rectangle, and the pond shows through it; a different
        // size would leave a gap or cover water.
        meadow.AddOval(new SKRect(0.15f, horizon + h * 0.05f, 0.95f, horizon + h * 0.2f));
        meadow.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(meadow, grass);
        using var pathPaint = Vertical(horizon + h * 0.2f, h, Mix(Hex("#D8C0A0"), p.Shadow, 0.25f), Mix(Hex("#B09070"), p.Shadow, 0.3f));
        using var walk = new SKPath();
        // The path begins level with the near bank of the pond and widens from 0.05 to 0.35 at the
        // bottom edge as it approaches.
        walk.MoveTo(0.45f, horizon + h * 0.2f);
        walk.CubicTo(0.3f, horizon + h * 0.3f, 0.7f, h * 0.85f, 0.35f, h + 0.01f);
        walk.LineTo(0.7f, h + 0.01f);
        walk.CubicTo(0.9f, h * 0.85f, 0.45f, horizon + h * 0.3f, 0.5f, horizon + h * 0.2f);
        walk.Close();
        c.DrawPath(walk, pathPaint);
        // A bench and a lamp post.
        using var benchWood = Solid(Mix(Hex("#6B4330"), p.Shadow, 0.3f));
        c.DrawRect(SKRect.Create(0.1f, h * 0.8f, 0.18f, 0.012f), benchWood);
        c.DrawRect(SKRect.Create(0.1f, h * 0.765f, 0.18f, 0.01f), benchWood);
        using var iron = Stroke(Hex("#1E1A22"), 0.006f);
        c.DrawLine(0.115f, h * 0.8f, 0.115f, h * 0.84f, iron);
        c.DrawLine(0.265f, h * 0.8f, 0.265f, h * 0.84f, iron);
        c.DrawLine(0.84f, h * 0.9f, 0.84f, h * 0.6f, iron);
        if (p.LampsOn) Glow(c, 0.84f, h * 0.6f, 0.09f, Hex("#FFC878"), 0.9f);
        // By day the lantern stays as dark glass; with the lamps on it takes a pale yellow over
        // the glow painted just before it.
        using var lantern = Solid(p.LampsOn ? Hex("#FFF0C8") : Hex("#3A3440"));
        c.DrawCircle(0.84f, h * 0.6f, 0.012f, lantern);
        Tree(c, 0.95f, h * 1.05f, 0.5f, Hex("#3F6B3A"), p, 120);
        Tree(c, 0.0f, h * 1.02f, 0.42f, Hex("#4A7A40"), p, 121);
        // Flowers in the grass.
        string[] petals = { "#F2A6C0", "#FFE08A", "#FFFFFF", "#C8A6F2" };
        for (var i = 0; i < 60; i++)
        {
            var x = next();
            var y = horizon + h * 0.22f + next() * (h * 0.78f - h * 0.22f);
            // This band keeps flowers off the winding path. Both numbers are drawn before the
            // test, so a skipped flower still uses up its share of the sequence.
            if (x > 0.3f && x < 0.75f) continue;
            using var petal = Solid(Mix(Hex(petals[i % petals.Length]), p.Shadow, 0.2f));
            // Dividing by h measures how near the flower is: at 0.8h the radius is 0.0088, and it
            // reaches 0.01 at the bottom edge.
            c.DrawCircle(x, y, 0.004f + (y / h) * 0.006f, petal);
        }
        if (night)
        {
            // After dark the ground loses its colour; only the lamp keeps its pool of light.
            using var dusk = Vertical(horizon - h * 0.3f, horizon - h * 0.1f, p.Shadow.Alpha(0), p.Shadow.Alpha(0.55f));
            c.DrawRect(0, horizon - h * 0.3f, 1, h - (horizon - h * 0.3f) + 0.01f, dusk);
            // The first glow of the lamp lies under the veil by now, so a wider one is laid on top
            // to bring the light back.
            Glow(c, 0.84f, h * 0.6f, 0.12f, Hex("#FFC878"), 0.9f);
        }
        if (mood == Mood.Storm) Rain(c, h, 400, 24);
        Motes(c, SKRect.Create(0, horizon - h * 0.2f, 1, h * 0.5f), 40, p.Light, 23);
    }

    static void Greenhouse(SKCanvas c, float h, Palette p, Func<float> next)
    {
        // The scene shows night whatever mood was asked for, because the greenhouse's own light is
        // its subject. The sky and the ground are therefore built from night colours only.
        var night = Palette.Of(Mood.Night);
        var horizon = h * 0.62f;
        Sky(c, h, night, horizon);
        Stars(c, horizon, 200, 31);
        Orb(c, 0.82f, h * 0.14f, 0.035f, Hex("#F4F1FF"), true);
        Hills(c, h, horizon - h * 0.02f, h * 0.03f, Hex("#151A38"), 32);
        // The glass house, glowing from inside.
        var body = SKRect.Create(0.16f, h * 0.4f, 0.68f, h * 0.28f);
        using var dome = new SKPath();
        dome.AddRect(body);
        // The oval is centred on the top edge of the rectangle, so its upper half forms the roof,
        // 0.14h high, and its lower half falls inside the walls.
        dome.AddOval(new SKRect(body.Left, body.Top - h * 0.14f, body.Right, body.Top + h * 0.14f));
        // The glow goes down before the glass, so it spreads into the night around the house while
        // the panes stay sharp.
        Glow(c, 0.5f, body.MidY, 0.6f, Hex("#FFC878"), 0.45f);
        using var inside = Vertical(body.Top - h * 0.14f, body.Bottom, Hex("#FFE4A8").Alpha(0.85f), Hex("#E89A4C").Alpha(0.9f));
        c.DrawPath(dome, inside);
        c.Save();
        // The plants and the frame are drawn without regard to the curve of the roof; this clip
        // trims them to the glass.
        c.ClipPath(dome, antialias: true);
        for (var i = 0; i < 14; i++)
        {
            var x = body.Left + next() * body.Width;
            var size = 0.06f + next() * 0.06f;
            using var leaf = Solid(Mix(Hex("#2F5A34"), Hex("#FFC878"), 0.15f + next() * 0.2f));
            for (var k = 0; k < 5; k++)
            {
                c.Save();
                c.Translate(x, body.Bottom);
                // Five leaves fan from one point on the floor, 0.4 radians apart, with up to 0.15
                // of random turn either way. Each is drawn upwards from the origin, so it turns
                // about its root.
                c.RotateRadians((k - 2) * 0.4f + (next() - 0.5f) * 0.3f);
                c.DrawOval(new SKRect(-size * 0.18f, -size * 2.2f, size * 0.18f, 0), leaf);
                c.Restore();
            }
        }
        using var frame = Stroke(Hex("#2A2436"), 0.005f);
        // The ribs start 0.16h above the walls, higher than the roof's 0.14h, so each one reaches
        // the curve before the clip cuts it.
        for (var i = 0; i <= 8; i++) c.DrawLine(body.Left + body.Width * i / 8, body.Top - h * 0.16f, body.Left + body.Width * i / 8, body.Bottom, frame);
        c.DrawLine(body.Left, body.Top, body.Right, body.Top, frame);
        c.DrawLine(body.Left, body.MidY, body.Right, body.MidY, frame);
        c.Restore();
        using var outline = Stroke(Hex("#2A2436"), 0.008f);
        c.DrawPath(dome, outline);
        using var door = Vertical(body.Bottom - h * 0.12f, body.Bottom, Hex("#FFF0C8"), Hex("#FFC878"));
        c.DrawRect(SKRect.Create(0.47f, body.Bottom - h * 0.12f, 0.06f, h * 0.12f), door);
        // Light falls out onto the lawn.
        using var lawn = Vertical(horizon, h, Hex("#1A2A24"), Hex("#0A120E"));
        // The lawn starts at the foot of the glass house and hides the lower part of the hills,
        // which were painted right down to h.
        c.DrawRect(0, body.Bottom, 1, h - body.Bottom + 0.01f, lawn);
        // The source edge has the door's own sides, 0.47 and 0.53, so the light seems to come out
        // through it; moving the door means moving both.
        Beam(c, new[] { (0.47f, body.Bottom), (0.53f, body.Bottom), (0.75f, h), (0.25f, h) }, Hex("#FFC878"), 0.5f);
        foreach (var x in new[] { 0.05f, 0.95f }) Cypress(c, x, h * 0.72f, h * 0.35f, Hex("#0E1614"));
        Motes(c, SKRect.Create(0.1f, h * 0.3f, 0.8f, h * 0.5f), 50, Hex("#FFE08A"), 33);
    }

    /// <summary>
    /// The door's edge lies at 0.42h and the floor starts just below it. The colours are constants,
    /// so the scene looks the same in every mood.
    /// </summary>
    static void Letter(SKCanvas c, float h, Palette p, Func<float> next)
    {
        // A door's bottom edge with light spilling under it, and an envelope just slipped through.
        var wood = Hex("#5A3A2A");
        using var door = Vertical(0, h * 0.42f, wood.Lighter(0.05f), wood.Darker(0.35f));
        c.DrawRect(0, 0, 1, h * 0.42f, door);
        using var panel = Stroke(wood.Darker(0.4f), 0.006f);
        c.DrawRect(SKRect.Create(0.1f, h * 0.04f, 0.35f, h * 0.3f), panel);
        c.DrawRect(SKRect.Create(0.55f, h * 0.04f, 0.35f, h * 0.3f), panel);
        using var gap = Solid(Hex("#FFE0A0"));
        c.DrawRect(0, h * 0.42f, 1, 0.008f, gap);
        Planks(c, new SKRect(0, h * 0.428f, 1, h), Hex("#7A5238"), 7, false, 5);
        using var spill = Vertical(h * 0.43f, h * 0.8f, Hex("#FFD080").Alpha(0.55f), Hex("#FFD080").Alpha(0));
        spill.BlendMode = SKBlendMode.Screen;
        c.DrawPath(Polygon((0, h * 0.43f), (1, h * 0.43f), (1.1f, h * 0.8f), (-0.1f, h * 0.8f)), spill);
        // The shade is laid over the light from the door and deepens towards the viewer, but it
        // comes before the envelope, which therefore stays bright against the dark floor.
        using var dusk = Vertical(h * 0.43f, h, SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.5f));
        c.DrawRect(0, h * 0.43f, 1, h, dusk);
        c.Save();
        c.Translate(0.5f, h * 0.62f);
        // From here to the restore, coordinates are the envelope's own, with its centre at the
        // origin. The shadow, folds, seal and writing all share the tilt, and a negative angle
        // turns them anticlockwise.
        c.RotateDegrees(-8);
        var env = new SKRect(-0.3f, -0.17f, 0.3f, 0.17f);
        Soft(c, Rect(env.Left + 0.015f, env.Top + 0.02f, env.Width, env.Height), SKColors.Black.Alpha(0.55f), 0.02f);
        using var paper = Linear(env.Left, env.Top, env.Right, env.Bottom, Hex("#FFF8EC"), Hex("#F0E2C8"), Hex("#D8C4A4"));
        c.DrawRect(env, paper);
        using var fold = Stroke(Hex("#C8B090").Alpha(0.8f), 0.004f);
        // The two upper folds meet at (0, 0.02), which is also the seal's centre, so the seal has
        // to come after them to hide the point.
        c.DrawLine(env.Left, env.Top, 0, 0.02f, fold);
        c.DrawLine(env.Right, env.Top, 0, 0.02f, fold);
        c.DrawLine(env.Left, env.Bottom, -0.05f, -0.01f, fold);
        c.DrawLine(env.Right, env.Bottom, 0.05f, -0.01f, fold);
        using var seal = Radial(-0.01f, 0.01f, 0.06f, Hex("#E0506A"), Hex("#A82040"), Hex("#701030"));
        c.DrawCircle(0, 0.02f, 0.05f, seal);
        using var sealMark = Stroke(Hex("#701030"), 0.005f);
        c.DrawPath(Badges.Heart(0, 0.018f, 0.022f), sealMark);
        using var ink = Stroke(Hex("#3C3470").Alpha(0.75f), 0.004f);
        using var script = new SKPath();
        script.MoveTo(0.1f, 0.1f);
        // The end points stay on one line while the control points swing between 0.08 and 0.11,
        // which makes the stroke wave like handwriting without forming letters.
        for (var i = 0; i < 6; i++) script.QuadTo(0.12f + i * 0.025f, 0.08f + (i % 2) * 0.03f, 0.13f + i * 0.025f, 0.1f);
        c.DrawPath(script, ink);
        c.Restore();
        Motes(c, SKRect.Create(0, h * 0.4f, 1, h * 0.3f), 40, Hex("#FFE0A0"), 41);
    }

    static void Airport(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.6f;
        Sky(c, h, p, horizon);
        // The sun hangs just over the horizon in every mood, because its place and colour do not
        // depend on the palette.
        Orb(c, 0.25f, horizon - h * 0.06f, 0.06f, Hex("#FFD89A"), false);
        for (var i = 0; i < 4; i++) Cloud(c, 0.15f + i * 0.25f, h * (0.15f + next() * 0.25f), 0.3f, p, 0.6f, 70 + i);
        // Far hills and the airport's buildings on the horizon, a control tower among them.
        Hills(c, horizon + 0.01f, horizon - h * 0.03f, h * 0.025f, p.Far(Hex("#6A6A8A"), 0.55f), 74);
        // Buildings start 0.05 to 0.13 apart and are 0.03 to 0.08 wide, so some overlap into
        // larger blocks and others leave a gap. The step is never below 0.05, so the loop ends.
        for (var x = 0.02f; x < 1; x += 0.05f + next() * 0.08f)
        {
            var bh = h * (0.008f + next() * 0.02f);
            using var hangar = Solid(p.Far(Hex("#4A4A60"), 0.4f));
            c.DrawRect(SKRect.Create(x, horizon - bh, 0.03f + next() * 0.05f, bh), hangar);
        }
        using var tower = Solid(p.Far(Hex("#3A3A50"), 0.35f));
        c.DrawRect(SKRect.Create(0.83f, horizon - h * 0.09f, 0.012f, h * 0.09f), tower);
        c.DrawPath(Polygon((0.81f, horizon - h * 0.09f), (0.855f, horizon - h * 0.09f), (0.848f, horizon - h * 0.105f), (0.817f, horizon - h * 0.105f)), tower);
        using var runway = Vertical(horizon, h * 0.75f, p.Far(Hex("#6A6A78"), 0.45f), Hex("#3A3A48"));
        c.DrawRect(0, horizon, 1, h * 0.15f, runway);
        using var grassStrip = Vertical(horizon, horizon + h * 0.03f, p.Far(Hex("#7A9A6A"), 0.45f), p.Far(Hex("#5A7A4A"), 0.3f));
        // The grass covers the far edge of the runway's band and separates the tarmac from the
        // buildings on the horizon.
        c.DrawRect(0, horizon, 1, h * 0.025f, grassStrip);
        using var stripe = Stroke(Hex("#FFF0C8").Alpha(0.7f), 0.004f);
        for (var i = 0; i < 8; i++) c.DrawLine(i * 0.14f, horizon + h * 0.07f, i * 0.14f + 0.07f, horizon + h * 0.07f, stripe);
        // Edge lights along the runway, smaller and closer together into the distance.
        for (var i = 0; i < 14; i++)
        {
            var x = i / 13f;
            foreach (var y in new[] { horizon + h * 0.035f, horizon + h * 0.115f })
            {
                Glow(c, x, y, 0.015f, Hex("#FFB860"), 0.9f);
                using var bulb = Solid(Hex("#FFF0C8"));
                c.DrawCircle(x, y, 0.0025f, bulb);
            }
        }
        // A plane climbing away into the sunrise, its trail catching the light.
        using var trail = Stroke(SKColors.White.Alpha(0.45f), 0.006f);
        trail.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.004f);
        c.DrawLine(0.35f, horizon - h * 0.02f, 0.66f, h * 0.25f, trail);
        c.Save();
        c.Translate(0.68f, h * 0.24f);
        // The plane is drawn level around its own origin with the nose to the right; this turn
        // lifts the nose. The trail above ends just behind the point it was moved to.
        c.RotateDegrees(-28);
        using var plane = Solid(Hex("#2A2838"));
        c.DrawRoundRect(new SKRect(-0.07f, -0.008f, 0.07f, 0.008f), 0.008f, 0.008f, plane);
        c.DrawPath(Polygon((-0.01f, 0), (0.02f, 0), (-0.02f, 0.05f), (-0.035f, 0.05f)), plane);
        c.DrawPath(Polygon((-0.01f, 0), (0.02f, 0), (-0.02f, -0.05f), (-0.035f, -0.05f)), plane);
        c.DrawPath(Polygon((-0.065f, 0), (-0.05f, 0), (-0.07f, -0.025f), (-0.078f, -0.025f)), plane);
        c.Restore();
        // The terminal's glass wall, its floor reflecting the dawn, a suitcase waiting.
        using var floor = Vertical(h * 0.75f, h, Hex("#3A3450"), Hex("#1E1A2A"));
        c.DrawRect(0, h * 0.75f, 1, h * 0.26f, floor);
        // The floor's own colour is fixed; this wash of Sky[3], the colour at the horizon, is what
        // ties it to the mood. It fades to nothing at the bottom edge.
        using var reflect = Vertical(h * 0.75f, h, p.Sky[3].Alpha(0.45f), p.Sky[3].Alpha(0));
        c.DrawRect(0, h * 0.75f, 1, h * 0.26f, reflect);
        using var mullion = Stroke(Hex("#1A1624"), 0.012f);
        // The bars come after the sky, plane and runway, which puts all of those outside the
        // glass. The first and last lie on the picture's edges, so only half of their width shows.
        for (var i = 0; i <= 4; i++) c.DrawLine(i * 0.25f, 0, i * 0.25f, h * 0.75f, mullion);
        c.DrawLine(0, h * 0.75f, 1, h * 0.75f, mullion);
        c.DrawLine(0, h * 0.08f, 1, h * 0.08f, mullion);
        Suitcase(c, 0.74f, h * 0.93f, 0.22f, Hex("#E07A3F"));
        for (var i = 0; i < 3; i++)
        {
            // The seats' heights follow h, while their thickness is in picture widths, so they
            // keep their shape in a taller picture.
            var x = 0.04f + i * 0.13f;
            SoftOval(c, x + 0.055f, h * 0.905f + 0.03f, 0.07f, 0.012f, SKColors.Black.Alpha(0.5f), 0.01f);
            using var back = Linear(x, h * 0.84f, x + 0.11f, h * 0.84f + 0.08f, Hex("#4A4060"), Hex("#241E34"), Hex("#15121E"));
            c.DrawRoundRect(SKRect.Create(x, h * 0.84f, 0.11f, 0.08f), 0.015f, 0.015f, back);
            using var cushion = Vertical(h * 0.88f, h * 0.88f + 0.025f, Hex("#5A5070"), Hex("#1E1A2A"));
            c.DrawRoundRect(SKRect.Create(x, h * 0.88f, 0.11f, 0.025f), 0.008f, 0.008f, cushion);
            using var rim = Stroke(p.Sky[3].Alpha(0.5f), 0.002f);
            c.DrawLine(x + 0.012f, h * 0.842f, x + 0.098f, h * 0.842f, rim);
            using var leg = Stroke(Hex("#8A8AA0"), 0.004f);
            c.DrawLine(x + 0.02f, h * 0.905f, x + 0.02f, h * 0.905f + 0.03f, leg);
            c.DrawLine(x + 0.09f, h * 0.905f, x + 0.09f, h * 0.905f + 0.03f, leg);
        }
    }

    /// <summary>
    /// x is the middle and bottom the ground line. The body is 1.3w tall and the handle adds 0.35w,
    /// so a width of 0.22 takes up about 0.36 in height.
    /// </summary>
    static void Suitcase(SKCanvas c, float x, float bottom, float w, SKColor color)
    {
        var hgt = w * 1.3f;
        SoftOval(c, x, bottom, w * 0.6f, w * 0.08f, SKColors.Black.Alpha(0.5f), w * 0.05f);
        using var handle = Stroke(Hex("#3A3440"), w * 0.05f);
        c.DrawLine(x - w * 0.15f, bottom - hgt, x - w * 0.15f, bottom - hgt - w * 0.35f, handle);
        c.DrawLine(x + w * 0.15f, bottom - hgt, x + w * 0.15f, bottom - hgt - w * 0.35f, handle);
        c.DrawLine(x - w * 0.15f, bottom - hgt - w * 0.35f, x + w * 0.15f, bottom - hgt - w * 0.35f, handle);
        using var shell = Linear(x - w / 2, 0, x + w / 2, 0, color.Lighter(0.3f), color, color.Darker(0.35f));
        var body = SKRect.Create(x - w / 2, bottom - hgt, w, hgt);
        c.DrawRoundRect(body, w * 0.1f, w * 0.1f, shell);
        using var ribs = Stroke(color.Darker(0.25f), w * 0.025f);
        for (var i = 1; i < 4; i++) c.DrawLine(body.Left + body.Width * i / 4, body.Top + w * 0.06f, body.Left + body.Width * i / 4, body.Bottom - w * 0.06f, ribs);
        string[] stickers = { "#4FB3BF", "#F2C14E", "#D95E7E" };
        for (var i = 0; i < 3; i++)
        {
            using var sticker = Solid(Hex(stickers[i]));
            // The stickers sit at a quarter, half and three quarters of the width, with the middle
            // one lower down; the array and the loop must hold the same number.
            c.DrawCircle(body.Left + w * (0.25f + i * 0.25f), body.Top + hgt * (0.3f + (i % 2) * 0.3f), w * 0.09f, sticker);
        }
    }

    static void Harbour(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.5f;
        Sky(c, h, p, horizon);
        // The sun sets over the water in every mood. Its x of 0.62 is repeated below as sunX, and
        // the two must agree or the reflection would not lie under it.
        Orb(c, 0.62f, horizon - h * 0.05f, 0.05f, Hex("#FFD08A"), false);
        for (var i = 0; i < 3; i++) Cloud(c, 0.2f + i * 0.3f, h * (0.12f + next() * 0.2f), 0.32f, p, 0.6f, 80 + i);
        // The sea: bright under the sky at the horizon, deep blue towards us, with the sun's path across it.
        using var sea = Vertical(horizon, h, Mix(p.Sky[3], p.Sky[2], 0.35f), Mix(Hex("#3A6E9A"), p.Sky[2], 0.25f), Hex("#173050"));
        c.DrawRect(0, horizon, 1, h - horizon + 0.01f, sea);
        // depth is the height of open water, from the horizon to the quay at 0.82h. The waves and
        // the sun's path are confined to it.
        var depth = h * 0.82f - horizon;
        for (var i = 0; i < 420; i++)
        {
            var t = next();
            // Squaring t crowds strokes near the horizon: t = 0.5 lands at a quarter of the depth.
            // Length and thickness also grow with t, so waves get longer and bolder as they come
            // closer.
            var y = horizon + t * t * depth;
            var len = 0.01f + t * 0.06f * next();
            var x = next();
            var light = next() < 0.5f;
            using var wave = Stroke((light ? p.Sky[3].Lighter(0.3f) : Hex("#0E2238")).Alpha(0.12f + 0.2f * next()), 0.0012f + t * 0.003f);
            c.DrawLine(x, y, x + len, y, wave);
        }
        var sunX = 0.62f;
        using var path = Radial(sunX, horizon, depth * 0.9f, Hex("#FFD08A").Alpha(0.55f), Hex("#FFD08A").Alpha(0.15f), Hex("#FFD08A").Alpha(0));
        path.BlendMode = SKBlendMode.Screen;
        c.Save();
        c.Translate(sunX, horizon);
        // Squeezing the canvas to 18% of its width about sunX turns the round gradient into a tall
        // narrow streak. The moves before and after the scaling keep it centred on the sun.
        c.Scale(0.18f, 1);
        c.Translate(-sunX, -horizon);
        c.DrawRect(sunX - depth, horizon, depth * 2, depth, path);
        c.Restore();
        for (var i = 0; i < 90; i++)
        {
            var t = next() * next();
            var y = horizon + t * depth;
            // The streak of glints widens on its way down, from 0.015 to either side at the
            // horizon up to 0.215. The product of two draws in t gathers most glints near the
            // horizon.
            var spread = 0.015f + t * 0.2f;
            var x = sunX + (next() - 0.5f) * spread * 2;
            using var glint = Stroke(Hex("#FFE6B0").Alpha(0.5f + next() * 0.45f), 0.002f + t * 0.003f);
            c.DrawLine(x - 0.01f - t * 0.02f, y, x + 0.01f + t * 0.02f, y, glint);
        }
        // A hillside town: small houses in sun-washed colours, stacked up the slope as far as the hill rises.
        string[] walls = { "#F2C6A0", "#E8A0A0", "#F6E3B0", "#A8D0E0", "#F0B478", "#FFFFFF", "#D8B0D8" };
        // The cap keeps the town from swallowing the sky in a tall picture: at h = 16/9 a fifth of
        // the height would be 0.36 and is held to 0.3, while at h = 4/3 it is 0.27 and stays.
        var hillHeight = Math.Min(h * 0.2f, 0.3f);
        // Gives the height of the hill's surface at x, with the summit at 0.3 and sea level from
        // 0.6 on. The inner Max matters because the sine of pi comes out slightly negative in
        // floats, and raising that to 0.8 would give NaN.
        float Slope(float x) => horizon - hillHeight * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * Math.Clamp(x / 0.6f, 0, 1))), 0.8f);
        using var hill = new SKPath();
        hill.MoveTo(-0.01f, horizon + 0.01f);
        for (var x = 0f; x <= 0.6f; x += 0.01f) hill.LineTo(x, Slope(x));
        hill.LineTo(0.6f, horizon + 0.01f);
        hill.Close();
        using var hillPaint = Vertical(horizon - hillHeight, horizon, p.Far(Hex("#7A9A5A"), 0.25f), Hex("#4A6A3A"));
        c.DrawPath(hill, hillPaint);
        const float rowHeight = 0.026f;
        // Rows are stacked from the waterline until the next would start above the summit: a hill
        // 0.3 high gets twelve.
        for (var row = 0; row * rowHeight < hillHeight; row++)
        {
            for (var x = 0.01f + (row % 2) * 0.018f; x < 0.58f; x += 0.036f + next() * 0.01f)
            {
                var w = 0.026f + next() * 0.01f;
                var hh = rowHeight * (0.8f + next() * 0.35f);
                var y = horizon - row * rowHeight;
                // A smaller y is higher, so this drops a house whose roof would stick out above
                // the hill at either of its corners, with 0.01 to spare. The second test leaves
                // one plot in ten empty and draws a number only for houses that fit.
                if (y - hh - 0.01f < Math.Max(Slope(x), Slope(x + w)) || next() < 0.1f) continue;
                // The index relies on next() staying below 1; a value of exactly 1 would run past
                // the array. Higher rows take more haze, since they stand further off.
                var color = p.Far(Hex(walls[(int)(next() * walls.Length)]), 0.12f + row * 0.02f);
                using var house = Linear(x, 0, x + w, 0, Mix(color, p.Light, 0.3f), color.Darker(0.12f));
                c.DrawRect(SKRect.Create(x, y - hh, w, hh), house);
                using var shade = Solid(color.Darker(0.35f).Alpha(0.5f));
                c.DrawRect(SKRect.Create(x + w * 0.78f, y - hh, w * 0.22f, hh), shade);
                using var roof = Solid(Mix(Hex("#B8583C"), p.Light, 0.1f));
                c.DrawPath(Polygon((x - 0.003f, y - hh), (x + w / 2, y - hh - 0.009f), (x + w + 0.003f, y - hh)), roof);
                // next() is evaluated before LampsOn, so a number is used in every mood and the
                // same seed gives the same town by day and by night.
                using var win = Solid(next() < 0.45f && p.LampsOn ? Hex("#FFD080") : color.Darker(0.5f));
                c.DrawRect(SKRect.Create(x + w * 0.3f, y - hh * 0.68f, w * 0.25f, hh * 0.3f), win);
            }
        }
        using var shoreline = Stroke(Hex("#FFF2D8").Alpha(0.5f), 0.003f);
        c.DrawLine(0, horizon + 0.002f, 0.6f, horizon + 0.002f, shoreline);
        // Boats on the water and the quay in front.
        for (var i = 0; i < 4; i++)
        {
            var x = 0.5f + i * 0.12f + next() * 0.04f;
            // Each boat sits lower and is larger than the last, with s going from 0.6 to 1.05, so
            // the loop runs from the farthest to the nearest.
            var y = horizon + h * (0.05f + i * 0.02f);
            var s = 0.6f + i * 0.15f;
            using var hull = Solid(Hex(i % 2 == 0 ? "#F4F0E8" : "#2F4B7A"));
            c.DrawPath(Polygon((x - 0.04f * s, y), (x + 0.04f * s, y), (x + 0.03f * s, y + 0.012f * s), (x - 0.03f * s, y + 0.012f * s)), hull);
            using var mast = Stroke(Hex("#3A3440"), 0.002f);
            c.DrawLine(x, y, x, y - 0.07f * s, mast);
            using var sail = Solid(SKColors.White.Alpha(0.9f));
            c.DrawPath(Polygon((x + 0.003f, y - 0.07f * s), (x + 0.003f, y - 0.01f * s), (x + 0.035f * s, y - 0.01f * s)), sail);
        }
        using var quay = Vertical(h * 0.82f, h, Hex("#C8A888"), Hex("#8A6A52"));
        // The quay begins where depth ends, at 0.82h, and goes slightly past the bottom edge so
        // that no strip is left bare.
        c.DrawRect(0, h * 0.82f, 1, h * 0.19f, quay);
        using var stones = Stroke(Hex("#6B503E").Alpha(0.5f), 0.003f);
        for (var y = h * 0.86f; y < h; y += 0.04f) c.DrawLine(0, y, 1, y, stones);
        using var edge = Solid(Hex("#E8D4B8"));
        c.DrawRect(0, h * 0.815f, 1, 0.012f, edge);
        // Bollards with a rope between them, and a lantern at the end of the quay.
        using var rope = Stroke(Hex("#C8A070"), 0.006f);
        using var sag = new SKPath();
        sag.MoveTo(0.14f, h * 0.84f);
        // A curve of this kind reaches only halfway to its control point, so the rope sags to
        // 0.855h, not 0.87h. It is drawn before the bollards, which cover its ends.
        sag.QuadTo(0.3f, h * 0.87f, 0.46f, h * 0.84f);
        c.DrawPath(sag, rope);
        foreach (var x in new[] { 0.14f, 0.46f })
        {
            SoftOval(c, x + 0.01f, h * 0.868f, 0.035f, 0.008f, SKColors.Black.Alpha(0.4f), 0.006f);
            using var iron = Linear(x - 0.02f, 0, x + 0.02f, 0, Hex("#5A5A6A"), Hex("#2A2A34"), Hex("#15151C"));
            c.DrawRoundRect(SKRect.Create(x - 0.02f, h * 0.83f, 0.04f, h * 0.035f), 0.01f, 0.01f, iron);
            using var cap = Solid(Hex("#6A6A7A"));
            c.DrawOval(new SKRect(x - 0.025f, h * 0.825f, x + 0.025f, h * 0.835f), cap);
        }
        using var post = Stroke(Hex("#2A2430"), 0.008f);
        c.DrawLine(0.86f, h * 0.9f, 0.86f, h * 0.74f, post);
        // The lantern shines in all moods, as it does not consult LampsOn.
        Glow(c, 0.86f, h * 0.735f, 0.1f, Hex("#FFC878"), 0.8f);
        using var lamp = Solid(Hex("#FFF0C8"));
        c.DrawCircle(0.86f, h * 0.735f, 0.011f, lamp);
        // Gulls.
        using var gull = Stroke(Hex("#2A2838"), 0.003f);
        for (var i = 0; i < 5; i++)
        {
            var x = 0.3f + next() * 0.5f;
            var y = h * (0.2f + next() * 0.15f);
            var s = 0.01f + next() * 0.01f;
            using var wing = new SKPath();
            wing.MoveTo(x - s, y);
            // A gull is two shallow arcs that meet at (x, y), each with its control point above
            // the ends.
            wing.QuadTo(x - s / 2, y - s * 0.6f, x, y);
            wing.QuadTo(x + s / 2, y - s * 0.6f, x + s, y);
            c.DrawPath(wing, gull);
        }
    }

    /// <summary>
    /// Paints the university as a scene and also the town seen from a window, so a change here
    /// alters both.
    /// </summary>
    static void Campus(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.66f;
        Sky(c, h, p, horizon);
        Orb(c, 0.18f, h * 0.2f, 0.04f, p.Light, mood is Mood.Night);
        for (var i = 0; i < 3; i++) Cloud(c, 0.2f + i * 0.3f, h * (0.1f + next() * 0.15f), 0.3f, p, 0.6f, 90 + i);
        // A city skyline behind, fading into the haze.
        for (var layer = 0; layer < 2; layer++)
        {
            // The farther skyline comes first with a haze of 0.65; the nearer one has 0.35 and is
            // 0.06h lower, so the pale towers show above it.
            var color = p.Far(Hex("#5A5A7A"), 0.65f - layer * 0.3f);
            // The loop has no step in its header because x moves by the width of the tower just
            // drawn, at the end of the body. A tower is at least 0.04 wide, so the loop ends.
            for (var x = -0.02f; x < 1.02f;)
            {
                var w = 0.04f + next() * 0.07f;
                var top = horizon - h * (0.12f + next() * 0.2f) + layer * h * 0.06f;
                using var tower = Linear(x, 0, x + w, 0, Mix(color, p.Light, 0.2f), color);
                c.DrawRect(new SKRect(x, top, x + w, horizon), tower);
                if (p.LampsOn)
                {
                    for (var wy = top + 0.01f; wy < horizon - 0.01f; wy += 0.016f)
                    {
                        for (var wx = x + 0.006f; wx < x + w - 0.008f; wx += 0.012f)
                        {
                            // About a third of the windows are lit. These numbers are drawn only
                            // when the lamps are on, so with the same seed the towers differ
                            // between lit and unlit moods.
                            if (next() < 0.35f) { using var lit = Solid(Hex("#FFD58A").Alpha(0.8f)); c.DrawRect(SKRect.Create(wx, wy, 0.005f, 0.007f), lit); }
                        }
                    }
                }
                x += w + 0.005f;
            }
        }
        // The university's facade: steps, columns and a pediment with a clock.
        var stone = Mix(Hex("#E8DCC8"), p.Shadow, 0.15f);
        // The facade is 0.3h tall, but the parts on it are sized in picture widths. The windows
        // are f.Height - 0.16 tall, so h has to stay well above 0.53 for them to exist; a square
        // picture leaves them 0.14.
        var f = new SKRect(0.16f, h * 0.42f, 0.84f, horizon + h * 0.06f);
        Soft(c, Rect(f.Left + 0.01f, f.Top + 0.01f, f.Width, f.Height), p.Shadow.Alpha(0.4f), 0.01f);
        using var facade = Linear(f.Left, 0, f.Right, 0, Mix(stone, p.Light, 0.3f), stone, stone.Darker(0.2f));
        c.DrawRect(f, facade);
        using var pediment = Linear(f.Left, 0, f.Right, 0, Mix(stone, p.Light, 0.35f), stone.Darker(0.1f));
        // The pediment is 0.02 wider than the facade on each side, and the cornice drawn next
        // covers its lower edge.
        c.DrawPath(Polygon((f.Left - 0.02f, f.Top), (0.5f, f.Top - h * 0.1f), (f.Right + 0.02f, f.Top)), pediment);
        using var cornice = Solid(stone.Lighter(0.2f));
        c.DrawRect(SKRect.Create(f.Left - 0.025f, f.Top - 0.004f, f.Width + 0.05f, 0.012f), cornice);
        using var face = Radial(0.5f, f.Top - h * 0.045f, 0.03f, SKColors.White, Hex("#F2E8D0"));
        c.DrawCircle(0.5f, f.Top - h * 0.042f, 0.026f, face);
        using var hands = Stroke(Hex("#3A3440"), 0.003f);
        c.DrawLine(0.5f, f.Top - h * 0.042f, 0.5f, f.Top - h * 0.042f - 0.018f, hands);
        c.DrawLine(0.5f, f.Top - h * 0.042f, 0.512f, f.Top - h * 0.042f, hands);
        using var hall = Vertical(f.Top, f.Bottom, Hex("#3A3048"), Hex("#5A4A5A"));
        c.DrawRect(SKRect.Create(f.Left + 0.03f, f.Top + 0.03f, f.Width - 0.06f, f.Height - 0.06f), hall);
        for (var i = 0; i < 4; i++)
        {
            using var win = Vertical(f.Top + 0.06f, f.Bottom - 0.05f, Hex("#FFE6A8"), Hex("#E8A050"));
            // Four windows at steps of 0.15 fill the dark hall between the columns. They are warm
            // in all moods, but glow onto the stone only when the lamps are on.
            var wx = f.Left + 0.08f + i * 0.15f;
            c.DrawRoundRect(SKRect.Create(wx, f.Top + 0.07f, 0.06f, f.Height - 0.16f), 0.03f, 0.03f, win);
            if (p.LampsOn) Glow(c, wx + 0.03f, f.MidY, 0.08f, Hex("#FFC878"), 0.4f);
        }
        // The gradient covers x from 0 to 0.03 only. Each column is therefore drawn at the origin
        // with the canvas moved into place; drawn at its real x, it would fall outside that span
        // and lose its rounded shading.
        using var column = Linear(0, 0, 0.03f, 0, SKColors.White, stone, stone.Darker(0.3f));
        for (var i = 0; i < 6; i++)
        {
            // The spacing leaves 0.025 free at both ends: six columns, 0.03 wide and 0.12 apart,
            // run from 0.185 to 0.815 on a facade from 0.16 to 0.84.
            var x = f.Left + 0.025f + i * (f.Width - 0.08f) / 5;
            c.Save();
            c.Translate(x, 0);
            c.DrawRect(SKRect.Create(0, f.Top + 0.01f, 0.03f, f.Height - 0.02f), column);
            c.Restore();
        }
        for (var i = 0; i < 4; i++)
        {
            using var step = Vertical(0, 1, stone.Lighter(0.2f), stone.Darker(0.1f));
            // Each of the four steps is 0.012 high and 0.02 wider on both sides than the one
            // above. Together they are 0.048 high, which is where the lawn and the plaza begin.
            c.DrawRect(SKRect.Create(f.Left - 0.02f - i * 0.02f, f.Bottom + i * 0.012f, f.Width + 0.04f + i * 0.04f, 0.012f), step);
        }
        using var lawn = Vertical(f.Bottom + 0.05f, h, Mix(Hex("#7AAF5A"), p.Shadow, 0.2f), Mix(Hex("#3F6B34"), p.Shadow, 0.3f));
        c.DrawRect(0, f.Bottom + 0.048f, 1, h, lawn);
        using var plaza = Vertical(f.Bottom + 0.05f, h, Hex("#D8C8B0"), Hex("#A8947A"));
        c.DrawPath(Polygon((0.35f, f.Bottom + 0.048f), (0.65f, f.Bottom + 0.048f), (0.9f, h + 0.01f), (0.1f, h + 0.01f)), plaza);
        Tree(c, 0.06f, h * 0.95f, 0.36f, Hex("#4F8A3F"), p, 130);
        Tree(c, 0.96f, h * 0.98f, 0.4f, Hex("#4A7F3A"), p, 131);
        // Autumn leaves in the air: the start of the year.
        string[] leaves = { "#E8903C", "#D8603A", "#F2C14E" };
        for (var i = 0; i < 30; i++)
        {
            using var leaf = Solid(Hex(leaves[i % 3]).Alpha(0.85f));
            c.Save();
            // Each leaf is moved to its place and then turned about its own centre, anywhere from
            // 0.3h to 0.95h down the picture.
            c.Translate(next(), h * (0.3f + next() * 0.65f));
            c.RotateDegrees(next() * 360);
            c.DrawOval(new SKRect(-0.008f, -0.004f, 0.008f, 0.004f), leaf);
            c.Restore();
        }
    }

    /// <summary>
    /// The table's wood and lamp are fixed colours, so the mood does not show here.
    /// </summary>
    static void Study(SKCanvas c, float h, Palette p, Func<float> next)
    {
        // A shared table seen from above: laptops, notebooks, cups, sticky notes, under a warm lamp.
        Planks(c, new SKRect(0, 0, 1, h), Hex("#9A6A48"), 9, true, 7);
        using var grain = Stroke(Hex("#6B4330").Alpha(0.2f), 0.002f);
        for (var i = 0; i < 60; i++)
        {
            var x = next();
            c.DrawLine(x, next() * h, x + (next() - 0.5f) * 0.01f, next() * h, grain);
        }
        Glow(c, 0.35f, h * 0.3f, 0.9f, Hex("#FFD090"), 0.35f);
        // Lays an object on the table: it turns the canvas about the centre of r, paints a shadow
        // offset right and down, and runs draw. The caller draws in upright coordinates as if
        // nothing were turned, and the canvas is restored afterwards.
        void Lift(SKRect r, float angle, Action draw)
        {
            c.Save();
            c.Translate(r.MidX, r.MidY);
            c.RotateDegrees(angle);
            c.Translate(-r.MidX, -r.MidY);
            Soft(c, Rect(r.Left + 0.012f, r.Top + 0.018f, r.Width, r.Height), SKColors.Black.Alpha(0.4f), 0.012f);
            draw();
            c.Restore();
        }
        // Only the top edge follows h; the size is in picture widths, so the laptop keeps its
        // proportions in any picture.
        var laptop = SKRect.Create(0.08f, h * 0.12f, 0.42f, 0.28f);
        Lift(laptop, -12, () =>
        {
            using var shell = Linear(laptop.Left, laptop.Top, laptop.Right, laptop.Bottom, Hex("#D8DCE4"), Hex("#9AA0AC"));
            c.DrawRoundRect(laptop, 0.015f, 0.015f, shell);
            using var keys = Solid(Hex("#4A4E5A"));
            for (var row = 0; row < 4; row++)
            {
                for (var col = 0; col < 12; col++) c.DrawRoundRect(SKRect.Create(laptop.Left + 0.03f + col * 0.03f, laptop.Top + 0.03f + row * 0.03f, 0.024f, 0.022f), 0.004f, 0.004f, keys);
            }
            using var pad = Solid(Hex("#B8BCC6"));
            c.DrawRoundRect(SKRect.Create(laptop.MidX - 0.06f, laptop.Bottom - 0.1f, 0.12f, 0.075f), 0.008f, 0.008f, pad);
        });
        var book = SKRect.Create(0.56f, h * 0.16f, 0.34f, 0.24f);
        Lift(book, 9, () =>
        {
            using var cover = Solid(Hex("#2F4B7A"));
            // The cover is the page's rectangle grown by 0.008 and painted first, so it shows as a
            // narrow border round the paper.
            c.DrawRoundRect(SKRect.Inflate(book, 0.008f, 0.008f), 0.01f, 0.01f, cover);
            using var paper = Solid(Hex("#FBF6EC"));
            c.DrawRect(book, paper);
            using var lines = Stroke(Hex("#A8C0E0").Alpha(0.7f), 0.0025f);
            for (var y = book.Top + 0.03f; y < book.Bottom; y += 0.022f) c.DrawLine(book.Left + 0.01f, y, book.Right - 0.01f, y, lines);
            using var spine = Stroke(Hex("#C8C0B0"), 0.003f);
            c.DrawLine(book.MidX, book.Top, book.MidX, book.Bottom, spine);
            using var ink = Stroke(Hex("#3C3470").Alpha(0.8f), 0.003f);
            for (var row = 0; row < 6; row++)
            {
                // The writing uses the same start of 0.03 and step of 0.022 as the ruled lines,
                // less 0.004, so each row sits just above its line. Eight strokes end at 0.142,
                // before the spine at 0.17.
                var y = book.Top + 0.03f + row * 0.022f - 0.004f;
                using var scribble = new SKPath();
                scribble.MoveTo(book.Left + 0.02f, y);
                for (var k = 0; k < 8; k++) scribble.QuadTo(book.Left + 0.025f + k * 0.016f, y - 0.008f, book.Left + 0.03f + k * 0.016f, y);
                c.DrawPath(scribble, ink);
            }
        });
        string[] notes = { "#FFE27A", "#FFB0C8", "#A8E0C8", "#FFE27A" };
        for (var i = 0; i < 4; i++)
        {
            var r = SKRect.Create(0.1f + i * 0.2f + next() * 0.03f, h * (0.62f + next() * 0.08f), 0.1f, 0.1f);
            // The drawing runs at once inside Lift, so it sees the current i and r. Laying notes
            // out later, after the loop, would change what i refers to.
            Lift(r, (next() - 0.5f) * 30, () =>
            {
                using var note = Solid(Hex(notes[i]));
                c.DrawRect(r, note);
                using var scrawl = Stroke(Hex("#3A3048").Alpha(0.7f), 0.0035f);
                c.DrawLine(r.Left + 0.015f, r.Top + 0.03f, r.Right - 0.02f, r.Top + 0.03f, scrawl);
                c.DrawLine(r.Left + 0.015f, r.Top + 0.055f, r.Right - 0.035f, r.Top + 0.055f, scrawl);
            });
        }
        // Cups from above.
        foreach (var (x, y, color) in new[] { (0.72f, h * 0.5f, "#D95E7E"), (0.28f, h * 0.5f, "#F4F0E8"), (0.86f, h * 0.86f, "#4FB3BF") })
        {
            SoftOval(c, x + 0.012f, y + 0.018f, 0.07f, 0.07f, SKColors.Black.Alpha(0.4f), 0.012f);
            // The highlight is up and to the left, opposite the shadow's offset, so the cup agrees
            // with the light on the other objects.
            using var cup = Radial(x - 0.02f, y - 0.02f, 0.08f, Hex(color).Lighter(0.3f), Hex(color), Hex(color).Darker(0.3f));
            c.DrawCircle(x, y, 0.065f, cup);
            using var drink = Radial(x, y, 0.05f, Hex("#A8744E"), Hex("#5A341E"));
            c.DrawCircle(x, y, 0.05f, drink);
            using var foam = Stroke(Hex("#F2DCC0").Alpha(0.8f), 0.004f);
            c.DrawArc(new SKRect(x - 0.03f, y - 0.03f, x + 0.03f, y + 0.03f), 200, 120, false, foam);
        }
        // Pencils.
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(0.45f + i * 0.05f, h * 0.86f);
            // The three pencils turn by -30, -5 and 20 degrees about points 0.05 apart, which fans
            // them out.
            c.RotateDegrees(-30 + i * 25);
            using var wood = Solid(Hex(i == 1 ? "#E8384F" : "#F2C14E"));
            c.DrawRect(new SKRect(-0.005f, -0.09f, 0.005f, 0.06f), wood);
            using var tip = Solid(Hex("#F2D8B0"));
            c.DrawPath(Polygon((-0.005f, 0.06f), (0.005f, 0.06f), (0, 0.078f)), tip);
            c.Restore();
        }
        // The darkened edges go on last, so they fall on the objects and the wood alike.
        Ink.Vignette(c, h, 0.35f);
    }

    static void Board(SKCanvas c, float h, Palette p, Func<float> next)
    {
        // A corkboard of clues under a desk lamp: photos, notes, pins and red thread.
        using var cork = Vertical(0, h, Hex("#B8875A"), Hex("#8A5E3A"));
        c.DrawRect(0, 0, 1, h, cork);
        for (var i = 0; i < 1500; i++)
        {
            // Specks alternate between dark and light by index, so both tones are equally common
            // and the board's overall colour holds.
            using var speck = Solid((i % 2 == 0 ? Hex("#6B4328") : Hex("#D8A878")).Alpha(0.35f));
            c.DrawCircle(next(), next() * h, 0.0015f + next() * 0.002f, speck);
        }
        var items = new List<(float X, float Y)>();
        string[] tints = { "#3C4A6E", "#6B2F5C", "#2F5A4A", "#5A3A2A", "#4A4F5C", "#7A4E35" };
        for (var i = 0; i < 6; i++)
        {
            var x = 0.08f + (i % 3) * 0.3f + next() * 0.04f;
            // The six photos form two rows of three: i % 3 is the column and the whole-number i /
            // 3 the row. Photo 4 is in column 1 of row 1, at x 0.38 and y 0.53h, before a shift of
            // up to 0.04.
            var y = h * (0.08f + (i / 3) * 0.45f) + next() * 0.04f;
            var photo = SKRect.Create(x, y, 0.22f, 0.26f);
            c.Save();
            c.Translate(photo.MidX, photo.MidY);
            // The photo turns by at most 8 degrees about its own centre; the move back on the next
            // line lets the rest be drawn in upright coordinates.
            c.RotateDegrees((next() - 0.5f) * 16);
            c.Translate(-photo.MidX, -photo.MidY);
            Soft(c, Rect(photo.Left + 0.01f, photo.Top + 0.015f, photo.Width, photo.Height), SKColors.Black.Alpha(0.45f), 0.01f);
            using var paper = Solid(Hex("#F8F4EC"));
            c.DrawRect(photo, paper);
            var image = SKRect.Create(photo.Left + 0.015f, photo.Top + 0.015f, photo.Width - 0.03f, photo.Height - 0.07f);
            using var tint = Vertical(image.Top, image.Bottom, Hex(tints[i]).Lighter(0.3f), Hex(tints[i]).Darker(0.3f));
            c.DrawRect(image, tint);
            // A silhouette in every photo: a suspect, a room, a window.
            using var figure = Solid(Hex(tints[i]).Darker(0.6f));
            c.DrawCircle(image.MidX, image.Top + image.Height * 0.42f, image.Width * 0.14f, figure);
            c.DrawOval(new SKRect(image.MidX - image.Width * 0.3f, image.Top + image.Height * 0.62f, image.MidX + image.Width * 0.3f, image.Bottom + image.Height * 0.3f), figure);
            using var caption = Stroke(Hex("#3A3048").Alpha(0.7f), 0.003f);
            c.DrawLine(photo.Left + 0.03f, photo.Bottom - 0.025f, photo.Right - 0.05f, photo.Bottom - 0.025f, caption);
            c.Restore();
            // The pin's place is kept without the turn. It lies 0.12 above the centre, and a turn
            // of 8 degrees shifts the paper there by about 0.017, so the pin still lands on the
            // photo.
            items.Add((photo.MidX, photo.Top + 0.01f));
        }
        using var thread = Stroke(Hex("#D82030").Alpha(0.9f), 0.004f);
        // The pairs are indices into items, so they depend on there being six photos. The photos,
        // the threads and the pins are painted in three separate passes, so a thread crosses over
        // photos and a pin hides its ends.
        foreach (var (a, b) in new[] { (0, 1), (1, 2), (0, 4), (4, 5), (2, 4), (3, 4) })
        {
            using var line = new SKPath();
            line.MoveTo(items[a].X, items[a].Y);
            // The control point lies 0.03 below the midpoint, which lets the thread hang 0.015 at
            // its middle.
            line.QuadTo((items[a].X + items[b].X) / 2, (items[a].Y + items[b].Y) / 2 + 0.03f, items[b].X, items[b].Y);
            c.DrawPath(line, thread);
        }
        foreach (var (x, y) in items)
        {
            SoftOval(c, x + 0.004f, y + 0.006f, 0.012f, 0.012f, SKColors.Black.Alpha(0.5f), 0.004f);
            using var pin = Radial(x - 0.004f, y - 0.004f, 0.014f, Hex("#FF7080"), Hex("#C81830"), Hex("#801020"));
            c.DrawCircle(x, y, 0.012f, pin);
        }
        Glow(c, 0.3f, 0, 0.9f, Hex("#FFD898"), 0.4f);
        Ink.Vignette(c, h, 0.6f);
    }

    static void Lighthouse(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        var horizon = h * 0.58f;
        Sky(c, h, p, horizon);
        var dark = mood is Mood.Night or Mood.Storm;
        if (dark) Stars(c, horizon, 140, 61);
        Orb(c, 0.2f, horizon - h * 0.08f, 0.04f, dark ? Hex("#F4F1FF") : Hex("#FFE0A8"), dark);
        for (var i = 0; i < 3; i++) Cloud(c, 0.25f + i * 0.3f, h * (0.12f + next() * 0.2f), 0.32f, p, 0.6f, 140 + i);
        using var sea = Vertical(horizon, h, Mix(p.Sky[3], p.Sky[2], 0.4f), Mix(Hex("#2C5E8A"), p.Shadow, 0.3f), Hex("#102840"));
        c.DrawRect(0, horizon, 1, h - horizon + 0.01f, sea);
        for (var i = 0; i < 260; i++)
        {
            var t = next();
            // As in the harbour, squaring t gathers the waves near the horizon. They are spread
            // across the whole width, and the headland drawn afterwards covers those on its side.
            var y = horizon + t * t * (h - horizon);
            var x = next();
            using var wave = Stroke((next() < 0.5f ? p.Sky[3].Lighter(0.3f) : Hex("#0E2238")).Alpha(0.15f + 0.2f * next()), 0.0015f + t * 0.003f);
            c.DrawLine(x, y, x + 0.01f + t * 0.05f, y, wave);
        }
        // A rocky headland on the right with the lighthouse on top; surf where the rocks meet the sea.
        using var rock = new SKPath();
        rock.MoveTo(0.45f, h + 0.01f);
        rock.CubicTo(0.5f, h * 0.8f, 0.58f, h * 0.66f, 0.72f, h * 0.63f);
        rock.CubicTo(0.82f, h * 0.61f, 0.95f, h * 0.6f, 1.01f, h * 0.6f);
        rock.LineTo(1.01f, h + 0.01f);
        rock.Close();
        using var stone = Linear(0.45f, h * 0.6f, 1, h, Mix(Hex("#6A6A70"), p.Light, 0.25f), Hex("#3A3A44"), Hex("#1E1E26"));
        c.DrawPath(rock, stone);
        using var grass = Vertical(h * 0.6f, h * 0.66f, Mix(Hex("#7A9A5A"), p.Shadow, 0.3f), Mix(Hex("#4A6A3A"), p.Shadow, 0.4f));
        c.DrawPath(Polygon((0.62f, h * 0.645f), (0.72f, h * 0.625f), (1.01f, h * 0.6f), (1.01f, h * 0.64f), (0.75f, h * 0.655f)), grass);
        using var surf = Stroke(SKColors.White.Alpha(0.55f), 0.006f);
        surf.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.003f);
        using var foam = new SKPath();
        foam.MoveTo(0.44f, h * 0.98f);
        // The foam runs roughly along the left edge of the rocks, so a change to the headland's
        // outline has to be repeated here.
        foam.CubicTo(0.5f, h * 0.86f, 0.55f, h * 0.74f, 0.66f, h * 0.66f);
        c.DrawPath(foam, surf);
        // The tower, bands, gallery, lamp, cap and beam are all placed from baseX and top, so the
        // lighthouse can be moved as one; bottom has to stay on the headland's ground.
        var baseX = 0.8f;
        var top = h * 0.3f;
        var bottom = h * 0.615f;
        using var tower = new SKPath();
        tower.MoveTo(baseX - 0.05f, bottom);
        tower.LineTo(baseX - 0.032f, top);
        tower.LineTo(baseX + 0.032f, top);
        tower.LineTo(baseX + 0.05f, bottom);
        tower.Close();
        using var white = Linear(baseX - 0.05f, 0, baseX + 0.05f, 0, Mix(SKColors.White, p.Light, 0.3f), Hex("#D8D4D0"), Hex("#8A8690"));
        c.DrawPath(tower, white);
        c.Save();
        c.ClipPath(tower, antialias: true);
        using var band = Linear(baseX - 0.05f, 0, baseX + 0.05f, 0, Hex("#E8505A"), Hex("#B8303A"), Hex("#701820"));
        // The bands cover 15 to 30, 45 to 60 and 75 to 90 percent of the tower's height. They are
        // wider than the tower, and the clip cuts them to its taper.
        for (var i = 0; i < 3; i++) c.DrawRect(new SKRect(baseX - 0.06f, top + (bottom - top) * (0.15f + i * 0.3f), baseX + 0.06f, top + (bottom - top) * (0.3f + i * 0.3f)), band);
        c.Restore();
        using var gallery = Solid(Hex("#2A2430"));
        c.DrawRect(new SKRect(baseX - 0.045f, top - 0.006f, baseX + 0.045f, top + 0.002f), gallery);
        using var lamp = Vertical(top - h * 0.04f, top, Hex("#FFF4C8"), Hex("#FFC860"));
        c.DrawRect(new SKRect(baseX - 0.022f, top - h * 0.04f, baseX + 0.022f, top - 0.006f), lamp);
        using var cap = Solid(Hex("#B8303A"));
        c.DrawPath(Polygon((baseX - 0.03f, top - h * 0.04f), (baseX, top - h * 0.06f), (baseX + 0.03f, top - h * 0.04f)), cap);
        // The glow follows the lamp and the cap so that its light washes over both. It is twice as
        // strong in the dark.
        Glow(c, baseX, top - h * 0.02f, 0.16f, Hex("#FFE4A0"), dark ? 1f : 0.5f);
        // The beam sweeps out over the sea.
        Beam(c, new[] { (baseX - 0.01f, top - h * 0.03f), (baseX - 0.01f, top - h * 0.01f), (-0.1f, top + h * 0.08f), (-0.1f, top - h * 0.12f) }, Hex("#FFF0C0"), dark ? 0.45f : 0.2f);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.15f + i * 0.08f + next() * 0.05f;
            var y = h * (0.22f + next() * 0.12f);
            var size = 0.008f + next() * 0.008f;
            using var gull = Stroke(Hex("#2A2838"), 0.0025f);
            using var wing = new SKPath();
            wing.MoveTo(x - size, y);
            wing.QuadTo(x - size / 2, y - size * 0.6f, x, y);
            wing.QuadTo(x + size / 2, y - size * 0.6f, x + size, y);
            c.DrawPath(wing, gull);
        }
    }

    /// <summary>A narrow street climbing between old houses, lanterns strung across it, the sky a slit above.</summary>
    static void Alley(SKCanvas c, float h, Palette p, Mood mood, Func<float> next)
    {
        // vy is the level the street runs towards. The street's far end is at vy + 0.06h between
        // 0.42 and 0.58, the same points the walls aim for, so these numbers must change together.
        var vy = h * 0.52f;
        Sky(c, h, p, vy + h * 0.07f);
        if (mood is Mood.Night or Mood.Storm) Stars(c, h * 0.3f, 40, 71);
        // At the end of the street, the town goes on: a row of far houses and a bell tower in the haze.
        using var far = Vertical(vy - h * 0.08f, vy + h * 0.07f, p.Far(Hex("#C8A890"), 0.55f), p.Far(Hex("#8A6A5A"), 0.45f));
        // The row of houses and the tower form one outline, which fills the gap that the nearer
        // houses leave at the end of the street.
        c.DrawPath(Polygon((0.4f, vy + h * 0.07f), (0.4f, vy - h * 0.03f), (0.45f, vy - h * 0.05f), (0.5f, vy - h * 0.03f),
            (0.5f, vy - h * 0.1f), (0.52f, vy - h * 0.13f), (0.54f, vy - h * 0.1f), (0.54f, vy - h * 0.04f), (0.6f, vy - h * 0.02f), (0.6f, vy + h * 0.07f)), far);
        if (p.LampsOn)
        {
            using var farLit = Solid(Hex("#FFD080").Alpha(0.8f));
            foreach (var x in new[] { 0.43f, 0.47f, 0.56f }) c.DrawRect(SKRect.Create(x, vy + h * 0.01f, 0.008f, 0.01f), farLit);
        }
        string[] walls = { "#E8B890", "#F2D8A8", "#D89A8A", "#C8D0D8", "#E8C8A8" };
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 4; i++)
            {
                // Four houses on each side take 0.22 of the depth apiece and stop at 0.88, short
                // of the far end, so the town beyond stays in view.
                var t0 = i * 0.22f;
                var t1 = t0 + 0.22f;
                float X(float t) => side < 0 ? Lerp(0, 0.42f, t) : Lerp(1, 0.58f, t);
                // The height at the near end switches between 0.05h and 0.1h from house to house,
                // which breaks the roofline into steps while all tops still run to the same far
                // point.
                float Top(float t) => Lerp(h * (0.05f + (i % 2) * 0.05f), vy - h * 0.2f, t);
                float Bottom(float t) => Lerp(h, vy + h * 0.06f, t);
                // The left side takes colours 0, 2, 4, 1 and the right side 1, 3, 0, 2, so houses
                // facing each other never match. The haze grows by 0.12 per house.
                var color = p.Far(Hex(walls[(i * 2 + (side > 0 ? 1 : 0)) % walls.Length]), 0.1f + i * 0.12f);
                // The left walls are tinted by the light and the right ones darkened, so the light
                // seems to come from one side.
                var shade = side < 0 ? Mix(color, p.Light, 0.25f) : color.Darker(0.25f);
                using var wall = Vertical(Top(t0), Bottom(t0), shade, shade.Darker(0.2f));
                c.DrawPath(Polygon((X(t0), Top(t0)), (X(t1), Top(t1)), (X(t1), Bottom(t1)), (X(t0), Bottom(t0))), wall);
                using var edge = Stroke(shade.Darker(0.3f).Alpha(0.6f), 0.002f);
                c.DrawLine(X(t1), Top(t1), X(t1), Bottom(t1), edge);
                for (var row = 0; row < 3; row++)
                {
                    // The windows stand at the middle of the house's depth and shrink with it:
                    // about 0.028 wide in the nearest house and 0.014 in the last.
                    var tm = t0 + 0.11f;
                    var y = Lerp(Top(tm), Bottom(tm), 0.2f + row * 0.22f);
                    var w = 0.03f * (1 - tm * 0.7f);
                    // LampsOn comes first, so by day no numbers are drawn here and no window is
                    // lit.
                    var lit = p.LampsOn && next() < 0.5f;
                    using var win = Solid(lit ? Hex("#FFD080") : shade.Darker(0.45f));
                    c.DrawRect(SKRect.Create(X(tm) - w / 2, y, w, w * 1.3f), win);
                    if (lit) Glow(c, X(tm), y + w * 0.6f, w * 2.5f, Hex("#FFB35C"), 0.35f);
                    using var shutter = Solid(Hex(side < 0 ? "#4F8A7A" : "#3A6E9A").Alpha(0.85f));
                    c.DrawRect(SKRect.Create(X(tm) - w, y, w * 0.45f, w * 1.3f), shutter);
                }
            }
        }
        // Cobbles down the middle, lanterns on a wire across.
        using var street = Vertical(vy + h * 0.06f, h, Mix(Hex("#A89070"), p.Shadow, 0.3f), Mix(Hex("#6A5444"), p.Shadow, 0.3f));
        c.DrawPath(Polygon((0.42f, vy + h * 0.06f), (0.58f, vy + h * 0.06f), (1, h + 0.01f), (0, h + 0.01f)), street);
        using var cobble = Stroke(Hex("#4A3A30").Alpha(0.35f), 0.002f);
        for (var i = 0; i < 22; i++)
        {
            var t = i / 22f;
            // Squaring t packs the rows of cobbles together at the far end. The same t * t places
            // the ends of each line, which keeps them on the edges of the street.
            var y = Lerp(vy + h * 0.06f, h, t * t);
            c.DrawLine(Lerp(0.42f, 0, t * t), y, Lerp(0.58f, 1, t * t), y, cobble);
        }
        for (var wire = 0; wire < 3; wire++)
        {
            var t = 0.15f + wire * 0.3f;
            // Wires at depths 0.15, 0.45 and 0.75 hang lower and are shorter the farther off they
            // are, since their height and both ends follow the perspective of the walls.
            var y = Lerp(h * 0.15f, vy - h * 0.12f, t);
            var x0 = Lerp(0, 0.42f, t);
            var x1 = Lerp(1, 0.58f, t);
            using var line = Stroke(Hex("#2A2430"), 0.0015f);
            using var sag = new SKPath();
            sag.MoveTo(x0, y);
            sag.QuadTo((x0 + x1) / 2, y + 0.04f * (1 - t), x1, y);
            c.DrawPath(sag, line);
            for (var k = 1; k < 6; k++)
            {
                var u = k / 6f;
                var lx = Lerp(x0, x1, u);
                // This follows the wire's curve, which at u lies 2u(1 - u) times 0.04(1 - t) below
                // its ends, the same as 4u(1 - u) times 0.02(1 - t). The last 0.004 hangs the bulb
                // under the wire. Changing the sag above means changing it here.
                var ly = y + 4 * u * (1 - u) * 0.02f * (1 - t) + 0.004f;
                var r = 0.008f * (1 - t * 0.6f);
                Glow(c, lx, ly, r * 5, Hex("#FFB860"), 0.8f);
                using var bulb = Solid(Hex("#FFE8B0"));
                c.DrawCircle(lx, ly, r, bulb);
            }
        }
        Motes(c, SKRect.Create(0.2f, h * 0.2f, 0.6f, h * 0.6f), 40, Hex("#FFE0A0"), 72);
    }

    /// <summary>
    /// The attic is lit by the moon whatever the mood, since all its colours are constants.
    /// </summary>
    static void Attic(SKCanvas c, float h, Palette p, Func<float> next)
    {
        var wood = Hex("#3A2A24");
        using var back = Vertical(0, h, Hex("#1A1624"), Hex("#2A2030"));
        c.DrawRect(0, 0, 1, h, back);
        // Rafters meeting at the ridge.
        using var rafter = Linear(0, 0, 1, 0, wood.Lighter(0.15f), wood.Darker(0.2f));
        for (var i = 0; i < 5; i++)
        {
            // Five pairs of rafters run from near to far. As t grows, the ridge end drops from
            // 0.02h to 0.14h, while the feet rise from 0.7h to 0.6h and move in by 0.15, so the
            // roof closes in with distance.
            var t = i / 4f;
            var inset = 0.15f * t;
            c.DrawPath(Polygon((0.5f, h * (0.02f + t * 0.12f)), (0.5f, h * (0.05f + t * 0.12f)), (inset, h * (0.7f - t * 0.1f)), (inset - 0.04f, h * (0.7f - t * 0.1f))), rafter);
            c.DrawPath(Polygon((0.5f, h * (0.02f + t * 0.12f)), (0.5f, h * (0.05f + t * 0.12f)), (1 - inset, h * (0.7f - t * 0.1f)), (1 - inset + 0.04f, h * (0.7f - t * 0.1f))), rafter);
        }
        // The round window and the moonlight through it.
        var cx = 0.5f;
        var cy = h * 0.36f;
        // The gradient spans exactly the height of the round window, whose centre and radius of
        // 0.1 are used again for the ring and the bars.
        using var sky = Vertical(cy - 0.1f, cy + 0.1f, Hex("#1F2A5C"), Hex("#3C4A8A"));
        c.DrawCircle(cx, cy, 0.1f, sky);
        Orb(c, cx + 0.03f, cy - 0.03f, 0.025f, Hex("#EEF0FF"), true);
        using var ring = Stroke(wood.Darker(0.3f), 0.014f);
        c.DrawCircle(cx, cy, 0.1f, ring);
        c.DrawLine(cx - 0.1f, cy, cx + 0.1f, cy, ring);
        c.DrawLine(cx, cy - 0.1f, cx, cy + 0.1f, ring);
        // The beam starts at the window's middle and falls to the floor, which is painted next and
        // covers the part below 0.7h.
        Beam(c, new[] { (cx - 0.08f, cy), (cx + 0.08f, cy), (0.85f, h), (0.2f, h) }, Hex("#B8C8FF"), 0.3f);
        using var floor = Vertical(h * 0.7f, h, Hex("#3A2A24"), Hex("#1A120E"));
        c.DrawRect(0, h * 0.7f, 1, h * 0.31f, floor);
        using var pool = Radial(0.52f, h * 0.9f, 0.35f, Hex("#B8C8FF").Alpha(0.3f), Hex("#B8C8FF").Alpha(0));
        // The pool of light replaces the covered end of the beam, so it lies about where the beam
        // would land, between 0.17 and 0.87.
        c.DrawOval(new SKRect(0.17f, h * 0.82f, 0.87f, h * 0.98f), pool);
        // Boxes, a trunk and a draped chair.
        foreach (var (x, y, w, hh) in new[] { (0.04f, h * 0.78f, 0.2f, h * 0.12f), (0.08f, h * 0.68f, 0.14f, h * 0.1f), (0.76f, h * 0.76f, 0.22f, h * 0.14f) })
        {
            using var box = Linear(x, 0, x + w, 0, Hex("#8A6A4A"), Hex("#5A4030"));
            c.DrawRect(SKRect.Create(x, y, w, hh), box);
            using var tape = Solid(Hex("#C8A878").Alpha(0.7f));
            c.DrawRect(SKRect.Create(x + w * 0.45f, y, w * 0.1f, hh), tape);
        }
        using var trunk = Linear(0.3f, 0, 0.6f, 0, Hex("#6B3A2A"), Hex("#3A2018"));
        var chest = SKRect.Create(0.3f, h * 0.8f, 0.3f, h * 0.1f);
        c.DrawRoundRect(chest, 0.02f, 0.02f, trunk);
        using var bands = Stroke(Hex("#C8A050"), 0.006f);
        c.DrawLine(chest.Left + 0.06f, chest.Top, chest.Left + 0.06f, chest.Bottom, bands);
        c.DrawLine(chest.Right - 0.06f, chest.Top, chest.Right - 0.06f, chest.Bottom, bands);
        using var sheet = Vertical(h * 0.6f, h * 0.85f, Hex("#E8E4F0"), Hex("#8A8AA8"));
        using var drape = new SKPath();
        drape.MoveTo(0.68f, h * 0.86f);
        drape.CubicTo(0.66f, h * 0.7f, 0.7f, h * 0.58f, 0.78f, h * 0.58f);
        drape.CubicTo(0.86f, h * 0.58f, 0.88f, h * 0.68f, 0.9f, h * 0.86f);
        drape.Close();
        c.DrawPath(drape, sheet);
        // Motes begin at the window's level and fill the space below it, so they float in the
        // moonlight; they come last so that nothing covers them.
        Motes(c, SKRect.Create(0.25f, cy, 0.5f, h - cy), 120, Hex("#D8E0FF"), 51);
    }
}
