namespace Amorette.Platform.UI;

/// <summary>The frame's draw commands in drawing order, rebuilt every frame into the same buffer.</summary>
public sealed class DrawList
{
    DrawCommand[] commands = new DrawCommand[256];

    /// <summary>Number of commands this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The commands of this frame.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>Removes every command, keeping the buffer.</summary>
    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }

    /// <summary>Appends a command.</summary>
    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }

    /// <summary>A colour with an alpha factor and a tint multiplied in.</summary>
    public static Color Shade(Color color, Color tint, float alpha) =>
        new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * alpha);
}
