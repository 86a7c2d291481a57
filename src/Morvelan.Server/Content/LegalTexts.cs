/*
 * Reads each legal text in both languages and appends the font licences to the one keyed
 * "license".
 */
namespace Morvelan.Server.Content;

/// <summary>Terms, privacy policy and licences; the licence text ends with the full licences of the shipped fonts.</summary>
static class LegalTexts
{
    public static IReadOnlyDictionary<string, Localized> Load(string dir, MasterFile master)
    {
        var texts = new Dictionary<string, Localized>();
        // Each entry must name a "jp" and an "en" file; a missing key or file stops the load.
        foreach (var (key, files) in master.Texts)
            texts[key] = new Localized
            {
                Jp = File.ReadAllText(Path.Combine(dir, files["jp"])).TrimEnd(),
                En = File.ReadAllText(Path.Combine(dir, files["en"])).TrimEnd(),
            };
        var fonts = FontLicences(Path.Combine(dir, master.ShippedFontLicences));
        // With no fonts found, the licence text stays as read, without trailing blank lines.
        if (texts.TryGetValue("license", out var licence) && fonts.Length > 0)
            texts["license"] = new Localized { Jp = licence.Jp + "\n\n" + fonts, En = licence.En + "\n\n" + fonts };
        return texts;
    }

    /// <summary>
    /// Sorting makes the order independent of the file system. "Abc-OFL.txt" is headed "Abc".
    /// </summary>
    static string FontLicences(string fontsDir) =>
        !Directory.Exists(fontsDir) ? "" : string.Join("\n\n", Directory.GetFiles(fontsDir, "*-OFL.txt")
            .Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileNameWithoutExtension(f).Replace("-OFL", "")}\n\n{File.ReadAllText(f).Trim()}"));
}
