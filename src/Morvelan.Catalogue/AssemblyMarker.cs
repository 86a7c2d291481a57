/*
 * Declares an empty type in this assembly, without state or behaviour.
 */
namespace Morvelan.Catalogue;

internal static class AssemblyMarker;
