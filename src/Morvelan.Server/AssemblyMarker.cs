/*
 * Declares an empty static class, which holds no state and cannot be instantiated.
 */
namespace Morvelan.Server;

internal static class AssemblyMarker;
