/*
 * Declares an empty static class whose type can identify this assembly.
 */
namespace Morvelan.Protocol;

internal static class AssemblyMarker;
