using Morvelan.Assets;

// Paints the pictures and composes the sound into an output folder. Each section is skipped when the
// stamp handed in by the build script (a hash of that section's source) matches the one on disk.
var outDir = "artifacts/assets";
var stamps = new Dictionary<string, string>();
var only = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out": outDir = args[++i]; break;
        case "--stamp": var kv = args[++i].Split('=', 2); stamps[kv[0]] = kv[1]; break;
        default: only.Add(args[i]); break;
    }
}
return AssetBuild.Run(outDir, stamps, only);
