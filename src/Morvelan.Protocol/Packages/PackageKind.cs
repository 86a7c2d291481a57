namespace Morvelan.Protocol.Packages;

/// <summary>The kinds of content package; the lower-case name is the kind folder of a package's address.</summary>
public enum PackageKind
{
    image = 1,
    audio = 2,
    font = 3,
}
