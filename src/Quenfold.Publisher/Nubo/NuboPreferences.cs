/*
 * Stores switches as the texts "1" and "0" in the current application's host settings, and reads
 * them back through a lenient integer parse. Nothing is cached, so each read asks the settings
 * again.
 */
using System.Globalization;
using Quenfold.Engine;

namespace Quenfold.Publisher.Nubo;

/// <summary>The testers' two switches, kept in the stored settings so that they apply at the next start too.</summary>
public static class NuboPreferences
{
    public static bool IsTestAdsEnabled
    {
        get => GetBool("nubo_test_ads_enabled", false);
        set => SetBool("nubo_test_ads_enabled", value);
    }

    public static bool IsDebugModeEnabled
    {
        get => GetBool("nubo_debug_mode_enabled", false);
        set => SetBool("nubo_debug_mode_enabled", value);
    }

    public static bool GetBool(string key, bool defaultValue)
    {
        var stored = Application.Current.Host.Settings.GetString(key);
        // Missing or non-numeric text falls back to the default. A number counts as true only when
        // it is 1, so a stored "2" reads as false even if the default is true.
        var value = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : defaultValue ? 1 : 0;
        return value == 1;
    }

    public static void SetBool(string key, bool value)
    {
        var settings = Application.Current.Host.Settings;
        settings.SetString(key, value ? "1" : "0");
        settings.Save();
    }
}
