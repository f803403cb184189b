using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Game.shell;

namespace Game.channel;

/// <summary>
/// The advertising account's manager, in place for a channel that shows ads through the game itself: for
/// now its operations do nothing and call no one back. It carries the account's placement identifiers, read
/// from the stored settings (each 32 lower-case hexadecimal digits; a missing or malformed one gives its
/// default, with a warning for a malformed one), and four date texts.
/// </summary>
public sealed class AdsSDKManager : MonoSingleton<AdsSDKManager>
{
    public const string CustomKey = "AdsCustomPosId";
    public const string InterstitialKey = "AdsInterstitialPosId";
    public const string RewardKey = "AdsRewardPosId";
    public const string BannerKey = "AdsBannerPosId";

    public const string DefaultCustom = "3a7fe7242357a6efa668b6f8bdc91a86";
    public const string DefaultInterstitial = "66f698817c3cd4803ed1943771dee49a";
    public const string DefaultReward = "3937466e1fb6190ec7e6040ac1d5f24f";
    public const string DefaultBanner = "e64d6610fa8465149181dd23e19dc568";

    public Action? mAction;
    public float screenWidth;
    public float screenHeight;
    public string Custom_PosId = DefaultCustom;
    public string Interstitial_PosId = DefaultInterstitial;
    public string Reward_PosId = DefaultReward;
    public string Banner_PosId = DefaultBanner;
    public string nowDay = "Tuesday, September 19, 2023";
    public string nextDay = "Wednesday, September 20, 2023";
    public string nextNextDay = "Thursday, September 21, 2023";
    public string nextNextNextDay = "Friday, September 22, 2023";

    protected override void OnCreated()
    {
        base.OnCreated();
        screenWidth = Runtime.Application.Screen.Width;
        screenHeight = Runtime.Application.Screen.Height;
        SettingsStore settings = Runtime.Settings;
        Custom_PosId = PlacementId(settings, CustomKey, DefaultCustom);
        Interstitial_PosId = PlacementId(settings, InterstitialKey, DefaultInterstitial);
        Reward_PosId = PlacementId(settings, RewardKey, DefaultReward);
        Banner_PosId = PlacementId(settings, BannerKey, DefaultBanner);
    }

    public void ShowInterstitialAd() { }

    public void ShowBannerAd() { }

    public void ShowCustomAd() { }

    public void ShowRewardedAd(Action<bool> callback) { }

    public void LimitShowCaustomAd() { }

    public void LimitShowRewardedAd(Action<bool> callback) { }

    public void VivoLogin() { }

    public void OnClickPrivacy() { }

    public void OpenPrivacyPlane() { }

    /// <summary>Whether <paramref name="id"/> is 32 lower-case hexadecimal digits, as the account gives them.</summary>
    public static bool IsPlacementId(string? id) =>
        id is { Length: 32 } && id.AsSpan().IndexOfAnyExcept("0123456789abcdef") < 0;

    private string PlacementId(SettingsStore settings, string key, string fallback)
    {
        if (!settings.HasKey(key)) return fallback;
        string stored = settings.GetString(key, fallback);
        if (IsPlacementId(stored)) return stored;
        Log.Warning($"The stored setting \"{key}\" should be a placement identifier of 32 lower-case hexadecimal digits, not \"{stored}\"; {fallback} is used.");
        return fallback;
    }
}
