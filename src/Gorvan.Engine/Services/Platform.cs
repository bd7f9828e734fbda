using System.Diagnostics;
using System.Net.NetworkInformation;
using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Services;

public enum Reachability { NotReachable, ViaCarrier, ViaLocalNetwork }

public interface INetworkStatus
{
    Reachability Reachability { get; }
}

/// <summary>Reachable when any network interface other than loopback is up.</summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    public Reachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up
                    && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                    ? Reachability.ViaLocalNetwork
                    : Reachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return Reachability.NotReachable;
            }
        }
    }
}

public interface IUrlOpener
{
    /// <summary>Opens the address; false when it was refused or could not be opened.</summary>
    bool Open(string address);
}

/// <summary>
/// Opens web addresses with xdg-open. Only absolute http and https addresses pass, and the address travels
/// as one argument, never through a shell.
/// </summary>
public sealed class SystemBrowser(Func<ProcessStartInfo, bool>? launch = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _launch = launch ?? Start;

    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return _launch(start);
    }

    private static bool Start(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {start.ArgumentList[0]}: {e.Message}");
            return false;
        }
    }
}

public interface IInstalledApps
{
    bool IsInstalled(string appId);
}

/// <summary>A desktop has none of the phone's apps.</summary>
public sealed class DesktopInstalledApps : IInstalledApps
{
    public bool IsInstalled(string appId) => false;
}
