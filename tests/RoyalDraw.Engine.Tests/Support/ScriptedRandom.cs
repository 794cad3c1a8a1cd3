using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A random source that plays back given outputs, to drive the shared draws into their corners.</summary>
public sealed class ScriptedRandom(params uint[] outputs) : RandomSource
{
    private int _next;

    public int Used => _next;

    public override uint NextUInt32() =>
        _next < outputs.Length ? outputs[_next++] : throw new InvalidOperationException("The script ran out.");
}
