using System;
using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Zephlings.Desktop;

/// <summary>Hands an address to the desktop's opener as one argument, without a shell.</summary>
internal sealed class BrowserUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not open {0}: {1}", url, e.Message);
        }
    }
}
