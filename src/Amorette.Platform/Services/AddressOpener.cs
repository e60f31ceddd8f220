using System.ComponentModel;
using System.Diagnostics;

namespace Amorette.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses are opened; anything else is
/// logged and refused. The launcher is started directly with the address as its one argument, never through a shell,
/// so no character of an address can become a command or an option. A run without the desktop (headless, tests)
/// records the addresses it would open and launches nothing.
/// </summary>
public sealed class AddressOpener
{
    /// <summary>The desktop's launcher of addresses.</summary>
    public const string Launcher = "xdg-open";

    readonly Log log;
    readonly Func<ProcessStartInfo, bool>? start;
    readonly List<string> opened = new();

    /// <summary>An opener that starts processes through <paramref name="start"/>; null records without launching.</summary>
    public AddressOpener(Log log, Func<ProcessStartInfo, bool>? start)
    {
        this.log = log;
        this.start = start;
    }

    /// <summary>An opener that launches the desktop's browser.</summary>
    public static AddressOpener Desktop(Log log) => new(log, StartProcess);

    /// <summary>The addresses accepted so far in this run, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Opens an http or https address in the browser; false when the address is refused or the launch fails.</summary>
    public bool Open(string address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            log.Warning($"address refused (only http and https addresses open): \"{Printable(address)}\"");
            return false;
        }
        var text = uri.AbsoluteUri;
        opened.Add(text);
        if (start is null)
        {
            log.Info($"address not opened in this run without a desktop: {text}");
            return true;
        }
        var info = new ProcessStartInfo(Launcher) { UseShellExecute = false };
        info.ArgumentList.Add(text);
        try
        {
            if (!start(info))
            {
                log.Error($"the browser could not be started for {text}");
                return false;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"the browser could not be started for {text}: {e.Message}");
            return false;
        }
        log.Info($"address opened: {text}");
        return true;
    }

    /// <summary>Whether a text is an absolute http or https address with a host, without blanks or control characters.</summary>
    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }

    static string Printable(string? text)
    {
        if (text is null) return "";
        var cleaned = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return cleaned.Length > 200 ? cleaned[..200] + "..." : cleaned;
    }
}
