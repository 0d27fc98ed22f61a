using System.Reflection;

namespace Zentorra.Game.Platform;

/// <summary>Settings baked into the build by its project file: the store's verification key and the advert unit ids.</summary>
public static class BuildSettings
{
    public static string StoreVerificationKey => Read("StoreVerificationKey");
    public static string RewardedVideoUnitId => Read("RewardedVideoUnitId");
    public static string InterstitialUnitId => Read("InterstitialUnitId");
    public static string BannerUnitId => Read("BannerUnitId");

    static string Read(string key) => typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
