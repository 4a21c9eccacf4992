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
        new UriBuilder(Uri.UriSchemeHttps, settings.storeHost) { Path = StorePagePath, Query = "id=" + FormEncode(settings.packageId) }.Uri.AbsoluteUri;

    public static bool IsAllowed(string address, ServiceSettings settings)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps) return false;
        if (!string.IsNullOrEmpty(uri.UserInfo)) return false;
        string host = uri.IdnHost;
        return IsHost(host, settings.storeHost) || IsHost(host, settings.twitterHost) || IsHost(host, settings.facebookHost);
    }

    /// <summary>Opens the address in the browser when it is allowed; the address itself is never logged.</summary>
    public static bool Open(string address, ServiceSettings settings)
    {
        if (!IsAllowed(address, settings))
        {
            Debug.LogWarning("A web address outside the game's hosts was not opened");
            return false;
        }
        Application.OpenURL(address);
        return true;
    }

    static bool IsHost(string host, string configured) =>
        !string.IsNullOrEmpty(configured) && string.Equals(host, configured, StringComparison.OrdinalIgnoreCase);
}
