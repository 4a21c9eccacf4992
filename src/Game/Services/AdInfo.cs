namespace Vimo.Game.Services;

/// <summary>What the ad layer tells about an ad it loaded or showed.</summary>
public sealed class AdInfo
{
    public readonly string networkName;
    public readonly string adUnitIdentifier;
    public readonly string adFormat;
    public readonly double revenue;

    public AdInfo(string networkName, string adUnitIdentifier, string adFormat, double revenue)
    {
        this.networkName = networkName;
        this.adUnitIdentifier = adUnitIdentifier;
        this.adFormat = adFormat;
        this.revenue = revenue;
    }
}
