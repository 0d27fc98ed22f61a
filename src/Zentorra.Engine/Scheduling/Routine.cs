using System.Collections;

namespace Zentorra.Engine;

/// <summary>Handle of a running timed sequence. <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component owner;
    internal double waitUntil;
    internal int waitFrame;
    internal bool waitReal;
    internal Routine? waitFor;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;
    public void Stop() => IsRunning = false;
    public override string ToString() => $"{owner} routine";
}
