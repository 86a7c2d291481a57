/*
 * Answers path lookups and the bundle listing from one dictionary keyed by language, kind and
 * name. PathOf and Reply both get it from Entries, which parses the list file again only when its
 * write time differs from loadedStamp. The gate covers that check and the swap; a reload replaces
 * the dictionary and never alters it, so callers can go on reading theirs outside the lock.
 */
using System.Globalization;
using Morvelan.Protocol;
using Morvelan.Protocol.Packages;
using Morvelan.Server.Content;

namespace Morvelan.Server.Files;

/// <summary>
/// The package list written by the asset build, read again whenever the build rewrites it. Files are found
/// through this table only, so a request can name nothing that the build did not list.
/// </summary>
public sealed class PackageTable(string directory)
{
    readonly Lock gate = new();
    DateTime loadedStamp;
    Dictionary<(string Lang, string Kind, string Name), PackageListEntry> entries = [];

    public string? PathOf(string lang, string kind, string name)
    {
        if (!SafeName.IsValid(lang) || !SafeName.IsValid(kind) || !SafeName.IsValid(name)) return null;
        return Entries().TryGetValue((lang, kind, name), out var e) ? Path.Combine(directory, e.lang, e.kind.ToString(), e.name) : null;
    }

    public AssetBundlesResponseObject Reply(Lang lang, Func<string, string> address)
    {
        var code = lang.ToString();
        var list = Entries().Values.Where(e => e.lang == code).OrderBy(e => e.kind).ThenBy(e => e.name, StringComparer.Ordinal).ToList();
        var total = list.Sum(e => e.size);
        return new AssetBundlesResponseObject
        {
            asset_bundles = [.. list.Select(e => new AssetBundleObject
            {
                asset_bundle_name = e.name,
                version = e.version,
                file_url = address($"/assetbundle/android/{e.lang}/{e.kind}/{e.name}"),
                type = (int)e.kind,
                file_size = (int)Math.Min(int.MaxValue, e.size),
            })],
            total_file_size = (int)Math.Min(int.MaxValue, total),
            format_total_file_size = FormatSize(total),
        };
    }

    /// <summary>
    /// 1023 gives "1023B" and 1536 gives "1.5KB"; 1048575 is still below the last step and rounds
    /// to "1024.0KB".
    /// </summary>
    public static string FormatSize(long bytes) => bytes switch
    {
        < 1024 => $"{bytes}B",
        < 1024 * 1024 => (bytes / 1024.0).ToString("0.0", CultureInfo.InvariantCulture) + "KB",
        _ => (bytes / (1024.0 * 1024)).ToString("0.0", CultureInfo.InvariantCulture) + "MB",
    };

    Dictionary<(string, string, string), PackageListEntry> Entries()
    {
        var file = Path.Combine(directory, PackageList.FileName);
        // A missing file gets MinValue, which is also loadedStamp's initial value, so the empty
        // starting table is returned without a read. If the file disappears later, the stamps
        // differ and the table is emptied.
        var stamp = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        lock (gate)
        {
            if (stamp == loadedStamp) return entries;
            var list = stamp == DateTime.MinValue ? null : ProtocolJson.TryRead<PackageList>(File.ReadAllText(file));
            entries = (list?.packages ?? [])
                .Where(e => SafeName.IsValid(e.name) && SafeName.IsValid(e.lang) && Enum.IsDefined(e.kind))
                .ToDictionary(e => (e.lang, e.kind.ToString(), e.name));
            // Set only once the new table stands: if the read fails or ToDictionary meets a
            // duplicate key, the old stamp remains and the next call tries again.
            loadedStamp = stamp;
            return entries;
        }
    }
}
