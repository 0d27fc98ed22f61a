#!/usr/bin/env python3
"""Prints one table of every --stats figure of a benchmarks/run.sh run: min / median / max over the repeats,
the baseline drawn in the same runs (the empty window, uncapped) and the target with whether it is met."""
import glob
import json
import os
import statistics
import sys

out = sys.argv[1] if len(sys.argv) > 1 else "benchmarks/results"
runs = {}
for path in sorted(glob.glob(os.path.join(out, "*.json"))):
    name = os.path.basename(path).rsplit(".", 2)[0]
    with open(path) as f:
        runs.setdefault(name, []).append(json.load(f))


def values(run, key):
    vals = []
    for stats in runs.get(run, []):
        v = stats
        for part in key.split("."):
            v = v.get(part) if isinstance(v, dict) else None
        if isinstance(v, (int, float)) and not isinstance(v, bool):
            vals.append(float(v))
    return vals


def fmt(v):
    if v is None:
        return "-"
    if abs(v) >= 100:
        return f"{v:.0f}"
    if abs(v) >= 10:
        return f"{v:.1f}"
    return f"{v:.3f}".rstrip("0").rstrip(".") if v else "0"


# Targets: (figure, test, limit). A figure with no target is shown for its meaning alone.
TARGETS = {
    "gameSecondsPerWallSecond": (">=", 1000),
    "startupMs": ("<=", 700),
    "frameMsP99": ("<", 16.7),
    "framesOver50Ms": ("<=", 0),
    "allocBytesPerSteadyFrame": ("<=", 0),
    "allocBytesPerFrame": ("<=", 1024),
    "medianOverEmpty": ("<=", 4),
}
RUN_TARGETS = {
    ("startup-published", "startupMs"): ("<=", 500),
    ("headless-career", "startupMs"): None,
    ("headless-career-published", "startupMs"): None,
    ("headless-match", "startupMs"): None,
}
# The career and the uncapped runs include scene loads and run for speed: frame-time targets apply to the capped window.
for run in ("headless-career", "headless-career-published", "headless-match"):
    for fig in ("frameMsP99", "framesOver50Ms", "allocBytesPerFrame"):
        RUN_TARGETS[(run, fig)] = None
for level in (5, 22, 30):
    for fig in ("frameMsP99", "framesOver50Ms", "allocBytesPerSteadyFrame", "allocBytesPerFrame", "startupMs"):
        RUN_TARGETS[(f"level{level}-uncapped", fig)] = None

FIGURES = ["frames", "startupMs"] + [f"startupPhasesMs.{p}" for p in
           ("runtime", "window", "renderer", "session", "firstScene", "firstStep", "firstDraw")] + [
    "frameMsMedian", "frameMsP95", "frameMsP99", "frameMsMax", "framesOverBudgetPct", "framesOver50Ms",
    "allocBytesPerFrame", "allocBytesPerSteadyFrame", "gcCount", "gcGen0", "gcGen1", "gcGen2",
    "drawCalls", "triangles", "jitMsAfterStartup", "peakWorkingSetMb", "gameSecondsPerWallSecond",
    "objects", "managedHeapMb"]

rows = [("run", "figure", "min", "median", "max", "baseline (empty window)", "target")]
verdicts = []
for run in sorted(runs):
    headless = run.startswith("headless")
    for fig in FIGURES + ["medianOverEmpty"]:
        if fig == "medianOverEmpty":
            if not run.endswith("uncapped"):
                continue
            frame, empty = values(run, "frameMsMedian"), values(run, "emptyFrameMsMedian")
            vals = [f / e for f, e in zip(frame, empty) if e > 0]
        else:
            vals = values(run, fig)
        if not vals:
            continue
        if headless and (fig.startswith("startupPhasesMs.") and not vals[0] or fig in ("drawCalls", "triangles")):
            continue
        if not headless and fig == "gameSecondsPerWallSecond":
            continue
        base = None
        if not headless and fig in ("frameMsMedian", "frameMsP99"):
            b = values(run, "emptyFrameMsMedian" if fig == "frameMsMedian" else "emptyFrameMsP99")
            base = statistics.median(b) if b else None
        target = RUN_TARGETS.get((run, fig), TARGETS.get(fig))
        if fig == "gameSecondsPerWallSecond" and run != "headless-career" and run != "headless-career-published":
            target = None
        if fig == "startupMs" and run.startswith("headless"):
            target = None
        med = statistics.median(vals)
        tcell = ""
        if target:
            op, limit = target
            ok = {">=": med >= limit, "<=": med <= limit, "<": med < limit}[op]
            tcell = f"{op} {fmt(limit)} {'met' if ok else 'NOT met'}"
            verdicts.append(ok)
        rows.append((run, fig, fmt(min(vals)), fmt(med), fmt(max(vals)), fmt(base), tcell))

widths = [max(len(r[i]) for r in rows) for i in range(len(rows[0]))]
for i, r in enumerate(rows):
    print("| " + " | ".join(c.ljust(w) for c, w in zip(r, widths)) + " |")
    if i == 0:
        print("|" + "|".join("-" * (w + 2) for w in widths) + "|")
print(f"\nrepeats: {max((len(v) for v in runs.values()), default=0)}; targets met: {sum(verdicts)} of {len(verdicts)}")
