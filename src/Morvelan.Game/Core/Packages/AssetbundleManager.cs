using Morvelan.Engine;
using Morvelan.Engine.Scenes;
using Morvelan.Protocol;

namespace Morvelan.Game.Core.Packages;

/// <summary>
/// Brings the content packages from the file server into the cache and into memory, shows the progress on a
/// loading screen, gives up after <see cref="CONNECT_TIME_OUT"/> seconds without progress, and answers the
/// screens' question for the loaded package of a name. Made on first use and kept for the whole game.
/// </summary>
public sealed partial class AssetbundleManager : Component
{
    public const float CONNECT_TIME_OUT = 30.0f;

    /// <summary>The pause after the packages are checked, with the full gauge shown, before the game goes on.</summary>
    public const float FinishedPauseSeconds = 1;
    const int DialogSortingOrder = 950;
    public const string LoadingTemplate = Def.Path.PATH_RESOURCE_PREFAB_LOADING + "LoadingInitDownload";

    /// <summary>What the download reports each frame: progress 0..1, the package's length, whether all is done, the error.</summary>
    public delegate void AssetbundleDownloadProgress(float progress, ulong totalBytes, bool completed, string error);

    sealed class Shared
    {
        public AssetbundleManager? instance;
        public LoadingController? loading;
        public Action? callback;
        public readonly List<AssetBundle> loaded = [];
    }

    static Shared S => GameContext.Current.Service<Shared>();

    public Routine? routineTimeOut;
    public bool flagTimeOut;

    public static AssetbundleManager Instance
    {
        get
        {
            var s = S;
            if (s.instance is not { Alive: true })
            {
                // An interface root of its own, above every screen but the spinner, so the download's error
                // dialogs, which open under it, are seen whatever screen the download runs on.
                var root = UI.Kit.Panel(nameof(AssetbundleManager), Engine.UI.Anchor.Fill());
                root.GameObject.AddComponent<Engine.UI.Canvas>().SortingOrder = DialogSortingOrder;
                var obj = GameContext.Current.Scenes.Persistent.Add(root.GameObject);
                s.instance = obj.AddComponent<AssetbundleManager>();
            }
            return s.instance;
        }
    }

    /// <summary>The loading screen of the download that runs now.</summary>
    public static LoadingController? loading => S.loading;

    /// <summary>Runs when a download has finished; a second download replaces it.</summary>
    public static Action? callback => S.callback;

    public static bool Initialized => true;

    /// <summary>Downloads the packages under a loading screen placed in <paramref name="controller"/>; <paramref name="cb"/> runs when all have arrived.</summary>
    public void DownloadAssetbundleInit(Dictionary<string, AssetBundleObject> assetbundles, GameObject controller, bool isAutoLoad, Action? cb) =>
        DownloadAssetbundles(assetbundles, controller, isAutoLoad, cb);

    public void DownloadAssetbundles(Dictionary<string, AssetBundleObject> assetbundles, GameObject controller, bool isAutoLoad, Action? cb)
    {
        var s = S;
        s.callback = cb;
        var template = GameContext.Current.Scenes.LoadTemplate(LoadingTemplate)!;
        var screen = GameObject.Instantiate(template, controller.Transform.Position, controller.Transform);
        s.loading = screen.GetComponent<LoadingController>();
        var loadingScreen = s.loading;
        // The screen goes with its scene; the download runs on, on the manager, and reports to no one.
        AssetbundleDownloadProgress handler = (p, bytes, completed, error) =>
        {
            if (loadingScreen is { Alive: true }) loadingScreen.AssetbundleDownloadProgress(p, completed);
        };
        StartCoroutine(Download(assetbundles, isAutoLoad, handler));
    }

    public void DownloadAssetbundle(string name, AssetBundleObject assetbundle, GameObject controller, bool isAutoLoad, Action? cb) =>
        DownloadAssetbundles(new() { [name] = assetbundle }, controller, isAutoLoad, cb);

    /// <summary>The first loaded package of exactly this name, or none.</summary>
    public AssetBundle? GetLoadedAssetbundle(string assetbundleName) => S.loaded.FirstOrDefault(b => b.name == assetbundleName);

    public List<AssetBundle> GetLoadedAssetbundles(IEnumerable<string> assetbundleNames)
    {
        var found = new List<AssetBundle>();
        foreach (var name in assetbundleNames)
        {
            if (GetLoadedAssetbundle(name) is { } bundle) found.Add(bundle);
            else ZorLogger.LogError("[" + name + "] has not loaded.");
        }
        return found;
    }

    public List<AssetBundle> GetAllLoadedAssetbundles() => [.. S.loaded];

    public bool IsAssetContains(string bundleName, string assetName) => GetLoadedAssetbundle(bundleName)?.Contains(assetName) ?? false;

    /// <summary>The packages by name; a name that cannot be a file or an address segment is left out.</summary>
    public static Dictionary<string, AssetBundleObject> ListOf(AssetBundlesResponseObject reply)
    {
        var list = new Dictionary<string, AssetBundleObject>();
        foreach (var entry in reply.asset_bundles ?? [])
        {
            if (entry == null || !PackageName.IsValid(entry.asset_bundle_name))
            {
                ZorLogger.LogWarning("package list: an entry whose name is not a package name was left out");
                continue;
            }
            list[entry.asset_bundle_name!] = entry;
        }
        return list;
    }

    /// <summary>The list without the packages that are loaded in memory already.</summary>
    public Dictionary<string, AssetBundleObject> RemoveAlreadyLoaded(Dictionary<string, AssetBundleObject> assetbundles)
    {
        var loaded = S.loaded.Select(b => b.name).ToHashSet();
        return assetbundles.Where(e => !loaded.Contains(e.Key)).ToDictionary(e => e.Key, e => e.Value);
    }

    /// <summary>Loads the packages shipped beside the game (the built-in resources' "Packages" folder) that are not loaded yet, without waiting.</summary>
    public void DownloadLocal(Dictionary<string, AssetBundleObject> assetbundles, Action? cb)
    {
        var resources = GameContext.Current.Platform.Resources;
        foreach (var (name, entry) in RemoveAlreadyLoaded(assetbundles))
        {
            if (!PackageName.IsValid(name) || resources.Read(Path.Combine("Packages", name)) is not { } bytes) continue;
            try { Load(new AssetBundle(name, entry.version, Protocol.Packages.PackageArchive.Read(new MemoryStream(bytes)))); }
            catch (InvalidDataException e) { ZorLogger.LogError($"[{name}] cannot be read: {e.Message}"); }
        }
        cb?.Invoke();
    }

    /// <summary>Unloads every package in memory; with <paramref name="unloadAllObjects"/> what was loaded from them goes too.</summary>
    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (var bundle in S.loaded) bundle.Unload(unloadAllObjects);
        S.loaded.Clear();
    }

    /// <summary>Deletes every cached package.</summary>
    public static bool ClearCache() => PackageCache.Current.ClearCache();

    static void Load(AssetBundle bundle) => S.loaded.Add(bundle);

    /// <summary>The package's address on the file server for the stored language, its kind folder and its name.</summary>
    public static string AddressOf(string name, int type)
    {
        var kind = Enum.IsDefined(typeof(Def.ASSET_BUNDLE_TYPE), type) ? ((Def.ASSET_BUNDLE_TYPE)type).ToString() : type.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lang = PlayerPrefsZor.GetString(Def.PlayerPrefsKey.APP_LANGUAGE_CODE, "jp");
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, Def.ResourceURI.ASSETBUNDLE_ANDROID, Uri.EscapeDataString(lang), kind, name);
    }
}
