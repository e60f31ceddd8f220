namespace Amorette.Platform.Window;

/// <summary>Turns the engine's float colours into Raylib's byte colours.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
