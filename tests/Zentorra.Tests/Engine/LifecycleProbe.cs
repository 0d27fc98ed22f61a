/*
 * Records the lifecycle calls a component receives as text lines, in a list that several probes
 * can share so a test sees their relative order. The hooks write through one helper, and Start can
 * also launch an endless sequence whose counter shows whether it is still being resumed. Set the
 * fields before the hooks run: Awake copies id and Start reads countFrames once.
 */
using System.Collections;
using Zentorra.Engine;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Engine;

/// <summary>Writes "id:Hook" for every lifecycle call into a shared list; can run a per-frame counting sequence.</summary>
public sealed class LifecycleProbe : Component
{
    public List<string> log = new();
    public string id = "";
    public string? idSeenInAwake;
    public bool countFrames;
    public int sequenceFrames;

    void Write(string hook) => log.Add($"{id}:{hook}");

    public override void Awake()
    {
        idSeenInAwake = id;
        Write(nameof(Awake));
    }

    public override void OnEnable() => Write(nameof(OnEnable));

    public override void Start()
    {
        Write(nameof(Start));
        if (countFrames) StartCoroutine(CountFrames());
    }

    public override void Update() => Write(nameof(Update));
    public override void LateUpdate() => Write(nameof(LateUpdate));
    public override void OnDisable() => Write(nameof(OnDisable));
    public override void OnDestroy() => Write(nameof(OnDestroy));

    IEnumerator CountFrames()
    {
        while (true)
        {
            // Yielding before counting means the run inside Start adds nothing: after three frames
            // the counter is 2.
            yield return null;
            sequenceFrames++;
        }
    }
}
