namespace Morvelan.Protocol.Packages;

/// <summary>One built package as the package list records it: <c>packages/&lt;lang&gt;/&lt;kind&gt;/&lt;name&gt;</c>.</summary>
public sealed class PackageListEntry
{
    public string name = "";
    public string lang = "";
    public PackageKind kind;
    /// <summary>A hash of the package's bytes, so an unchanged package keeps its version.</summary>
    public uint version;
    public long size;
}

/// <summary>The file "packages.json" beside the built packages.</summary>
public sealed class PackageList
{
    public const string FileName = "packages.json";
    public PackageListEntry[] packages = [];
}
