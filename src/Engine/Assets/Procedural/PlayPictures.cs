/*
 * Paints six garden and toy items from code, each on its own new 128-pixel canvas. CreateAll is
 * the way in, and as an iterator it paints a picture only when the caller steps to it; walking it
 * a second time paints them again. A painter builds distance shapes, lays them down from back to
 * front so later layers cover earlier ones, and hands the result over under its PictureNames
 * constant. The painters share no changing state, so the order in CreateAll decides only the order
 * of the results.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the play and garden items: swing, slide, fountain, ball, bone and food bowl.</summary>
internal static class PlayPictures
{
    public const int Size = 128;

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Swing();
        yield return Slide();
        yield return Fountain();
        yield return Ball();
        yield return Bone();
        yield return FoodBowl();
    }

    private static Picture Swing()
    {
        var c = new PictureCanvas(Size, Size);
        var wood = Palette.Wood;
        c.GroundShadow(64, 116, 58, 7);
        // A-frame legs, top beam, ropes and a red seat.
        c.Body(Shape.Lines(9, new(10, 116, 26, 14), new(42, 116, 26, 14)), wood, 3);
        // The left frame mirrored across x = 64, so each x is 128 minus its partner (10 becomes
        // 118, 26 becomes 102). Move both sides together.
        c.Body(Shape.Lines(9, new(118, 116, 102, 14), new(86, 116, 102, 14)), wood, 3);
        c.Body(Shape.RoundedRect(14, 8, 100, 12, 6), wood.Darken(0.05f), 3.5f);
        // The ropes run down to y = 86, inside the seat that starts at y = 84, so the seat has to
        // be drawn after them to hide their ends.
        c.Flat(Shape.Lines(3.5f, new(48, 20, 48, 86), new(80, 20, 80, 86)), Rgba32.FromHex("#E8D8B8"), 1.2f);
        c.Body(Shape.RoundedRect(40, 84, 48, 10, 5), Palette.Red, 3);
        return c.ToPicture(PictureNames.Swing);
    }

    private static Picture Slide()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(66, 116, 56, 7);
        // Ladder on the left, platform on top, and a yellow chute curving down to the right.
        c.Body(Shape.Lines(6, new(18, 116, 26, 26), new(38, 116, 46, 26)), Palette.Blue, 2.5f);
        for (int i = 0; i < 5; i++)
        {
            // t is how far up the ladder the rung sits. The rails lean 8 pixels right over their
            // 90-pixel rise, so 8 * t keeps the rung between them: at i = 0, y = 104 and t = 0.13,
            // giving x from about 21 to 37.
            float y = 104 - i * 18, t = (116 - y) / 90f;
            c.Flat(Shape.Line(18 + 8 * t + 2, y, 38 + 8 * t - 2, y, 5), Palette.Blue.Darken(0.1f), 2);
        }
        c.Body(Shape.RoundedRect(20, 22, 34, 10, 4), Palette.Red, 3);
        var chute = Shape.Lines(16, Curve(new(48, 27), new(82, 27), new(80, 106), new(118, 106), 0, 1));
        c.Body(chute, Palette.Yellow, 4);
        // The shine follows the chute's curve moved 3 pixels up and trimmed to 0.08..0.9, so it
        // stops short of both ends. Change the two sets of points together.
        c.Draw(Shape.Lines(3, Curve(new(48, 24), new(82, 24), new(80, 103), new(118, 103), 0.08f, 0.9f)), Palette.Shine(0.7f));
        return c.ToPicture(PictureNames.Slide);
    }

    /// <summary>A cubic curve from p0 to p3 between fractions t0 and t1, as short line pieces for <see cref="Shape.Lines"/>.</summary>
    private static Vector4[] Curve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t0, float t1)
    {
        const int pieces = 16;
        var lines = new Vector4[pieces];
        Vector2 At(float t)
        {
            // Cubic Bézier weights, which add up to 1. For the chute, t = 0.5 gives (81.5, 66.5).
            float u = 1 - t;
            return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        }
        var prev = At(t0);
        for (int i = 1; i <= pieces; i++)
        {
            var next = At(t0 + (t1 - t0) * i / pieces);
            // Each piece starts exactly where the last one ended, and the round ends of
            // Shape.Lines fill the joints.
            lines[i - 1] = new Vector4(prev, next.X, next.Y);
            prev = next;
        }
        return lines;
    }

    private static Picture Fountain()
    {
        var c = new PictureCanvas(Size, Size);
        var stone = Rgba32.FromHex("#C9CFD8");
        var water = Palette.Blue;
        c.GroundShadow(64, 116, 56, 7);
        // Jets arcing out of the top bowl, drawn first so the stone covers their ends.
        c.Draw(Shape.Arc(44, 40, 20, MathF.PI * 1.05f, MathF.PI * 0.55f, 5), water.Fade(0.9f));
        // Mirrors the left jet. The fifth argument is a sweep, not an end angle, so this arc runs
        // from 1.4π to 1.95π, which is the upper side because y grows downwards.
        c.Draw(Shape.Arc(84, 40, 20, MathF.PI * 1.4f, MathF.PI * 0.55f, 5), water.Fade(0.9f));
        c.Draw(Shape.Line(64, 18, 64, 40, 6), water.Fade(0.9f));
        c.Body(Shape.RoundedRect(12, 84, 104, 28, 12), stone);
        c.Draw(Shape.Ellipse(64, 88, 46, 7), Paint.Vertical(water.Lighten(0.3f), water, 81, 95), Palette.Edge(water), 2.5f);
        // The column comes after the basin's water so it stands in it, and before the top bowl,
        // which covers its upper end.
        c.Body(Shape.RoundedRect(56, 44, 16, 46, 6), stone);
        c.Body(Shape.Ellipse(64, 44, 30, 9), stone, 4);
        c.Draw(Shape.Ellipse(64, 42, 22, 4), water.Lighten(0.2f));
        foreach (var (x, y) in new[] { (24f, 60f), (104f, 60f), (30f, 74f), (98f, 72f) })
            c.Draw(Shape.Circle(x, y, 3), water.Fade(0.9f));
        c.Sparkle(74, 20, 7);
        return c.ToPicture(PictureNames.Fountain);
    }

    private static Picture Ball()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 114, 40, 7);
        var ball = Shape.Circle(64, 60, 50);
        c.Body(ball, Palette.Red, 5, 0.25f);
        // Curved white bands and a yellow star, all clipped to the ball.
        var bands = Shape.Union(Shape.Arc(-10, 60, 84, -0.9f, 1.8f, 12), Shape.Arc(138, 60, 84, MathF.PI - 0.9f, 1.8f, 12));
        // The arcs overrun the ball, so they are cut to it after shrinking it by 4 pixels, which
        // leaves a red rim of that width around the bands.
        c.Draw(Shape.Intersect(bands, ball.Inflate(-4)), Palette.White);
        c.Flat(Shape.Star(64, 62, 18, 8, 5, roundness: 2), Palette.Yellow, 3);
        c.Draw(Shape.Ellipse(44, 32, 14, 8).Rotate(-0.6f, 44, 32), Palette.Shine(0.7f));
        return c.ToPicture(PictureNames.Ball);
    }

    private static Picture Bone()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 104, 48, 7);
        // Joining the parts before painting gives one outline around the whole bone, with no seams
        // where knobs meet shaft. The negative angle lifts the right end.
        var bone = Shape.Union(
            Shape.RoundedRect(30, 52, 68, 24, 10),
            Shape.Circle(28, 50, 15), Shape.Circle(28, 78, 15),
            Shape.Circle(100, 50, 15), Shape.Circle(100, 78, 15)).Rotate(-0.45f, 64, 64);
        c.Body(bone, Rgba32.FromHex("#F7ECD2"), 5, 0.4f);
        // Already slanted in canvas coordinates, so it doesn't follow the bone's rotation; a new
        // angle there needs new end points here.
        c.Draw(Shape.Line(46, 70, 82, 54, 5), Palette.Shine(0.7f));
        return c.ToPicture(PictureNames.Bone);
    }

    private static Picture FoodBowl()
    {
        var c = new PictureCanvas(Size, Size);
        var bowl = Palette.Red;
        c.GroundShadow(64, 112, 54, 7);
        // A heap of kibble above the rim, then the bowl front with a paw print.
        foreach (var (x, y, r) in new[] { (40f, 56f, 10f), (56f, 48f, 11f), (74f, 50f, 11f), (90f, 57f, 10f), (64f, 58f, 10f), (48f, 62f, 9f), (80f, 62f, 9f) })
            c.Body(Shape.Circle(x, y, r), Palette.Wood, 3, 0.35f);
        var body = Shape.Polygon(new(14, 64), new(114, 64), new(102, 106), new(26, 106)).Inflate(4);
        c.Body(body, bowl);
        // The rim spans y 58 to 72 and goes on after the kibble, hiding the lower part of the
        // heap.
        c.Body(Shape.RoundedRect(8, 58, 112, 14, 7), bowl.Lighten(0.1f), 4);
        var paw = Palette.White.Fade(0.9f);
        c.Draw(Shape.Ellipse(64, 92, 9, 7), paw);
        foreach (var (x, y) in new[] { (52f, 83f), (59f, 78f), (69f, 78f), (76f, 83f) })
            c.Draw(Shape.Circle(x, y, 3.5f), paw);
        return c.ToPicture(PictureNames.FoodBowl);
    }
}
