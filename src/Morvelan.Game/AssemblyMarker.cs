/*
 * Declares an empty static class with no state or behaviour.
 */
namespace Morvelan.Game;

internal static class AssemblyMarker;
