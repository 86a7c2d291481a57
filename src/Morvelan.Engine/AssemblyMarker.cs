/*
 * Declares one empty static type, visible only inside its assembly, with no state or behaviour.
 */
namespace Morvelan.Engine;

internal static class AssemblyMarker;
