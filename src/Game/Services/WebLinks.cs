using System.Net;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Services;

/// <summary>
/// The web addresses the game opens: the store page and the two share pages. Nothing is opened unless it is
/// https on one of the hosts named in the settings.
/// </summary>
public static class WebLinks
{
    public const string StorePagePath = "/store/apps/details";

    /// <summary>Form-URL encoding: UTF-8, a space becomes "+".</summary>
    public static string FormEncode(string value) => WebUtility.UrlEncode(value);

    /// <summary>The game's store page, built from the package id of the running app.</summary>
    public static string StorePage(ServiceSettings settings) =>
        Https(settings.storeHost, StorePagePath, "id=" + FormEncode(settings.packageId));

    /// <summary>
    /// An https address on <paramref name="host"/>; empty when the host is not a host name, so a bad setting
    /// gives a page that is refused (and logged) when opened instead of an exception where it is built.
    /// </summary>
    public static string Https(string host, string path, string query = "") =>
        IsHostName(host) ? new UriBuilder(Uri.UriSchemeHttps, host) { Path = path, Query = query }.Uri.AbsoluteUri : "";

    /// <summary>A bare host name or IPv4 address: no scheme, port, path, user or spaces.</summary>
    public static bool IsHostName(string? value) =>
        !string.IsNullOrEmpty(value) && Uri.CheckHostName(value) is UriHostNameType.Dns or UriHostNameType.IPv4;

    /// <summary>An absolute https address on a host name, without user information.</summary>
    public static bool IsHttpsAddress(string? value) =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps
        && string.IsNullOrEmpty(uri.UserInfo) && uri.HostNameType is UriHostNameType.Dns or UriHostNameType.IPv4;

    public static bool IsAllowed(string address, ServiceSettings settings)
    {
        if (!IsHttpsAddress(address)) return false;
        string host = new Uri(address).IdnHost;
        return IsHost(host, settings.storeHost) || IsHost(host, settings.twitterHost) || IsHost(host, settings.facebookHost);
    }

    /// <summary>
    /// Opens the address in the browser when it is allowed; true when a browser took it. The address itself is
    /// never logged.
    /// </summary>
    public static bool Open(string address, ServiceSettings settings)
    {
        if (!IsAllowed(address, settings))
        {
            Debug.LogWarning("A web address outside the game's hosts was not opened");
            return false;
        }
        return Application.OpenURL(address);
    }

    static bool IsHost(string host, string configured) =>
        !string.IsNullOrEmpty(configured) && string.Equals(host, configured, StringComparison.OrdinalIgnoreCase);
}
