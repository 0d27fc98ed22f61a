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


# Targets: (test, limit) by run kind and figure; a figure with no target is shown for its meaning alone.
LEVEL = {"startupMs": ("<=", 700), "frameMsP99": ("<", 16.7), "framesOver50Ms": ("<=", 0),
         "allocBytesPerSteadyFrame": ("<=", 0), "allocBytesPerFrame": ("<=", 1024), "collections": ("<=", 0)}
TARGETS = {
    "headless-career": {"gameSecondsPerWallSecond": (">=", 1000), "allocBytesPerSteadyFrame": ("<=", 0)},
    "headless-career-published": {"gameSecondsPerWallSecond": (">=", 1000)},
    "lobby-map-capped": {"startupMs": ("<=", 700), "frameMsP99": ("<", 16.7), "framesOver50Ms": ("<=", 0)},
    "startup-plain": {"startupMs": ("<=", 700)},
    "startup-published": {"startupMs": ("<=", 500)},
}
for level in (5, 22, 30):
    TARGETS[f"level{level}-capped"] = LEVEL
    TARGETS[f"level{level}-uncapped"] = {"medianOverEmpty": ("<=", 4)}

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
    for fig in FIGURES + ["collections", "medianOverEmpty"]:
        if fig == "medianOverEmpty":
            if not run.endswith("uncapped"):
                continue
            frame, empty = values(run, "frameMsMedian"), values(run, "emptyFrameMsMedian")
            vals = [f / e for f, e in zip(frame, empty) if e > 0]
        elif fig == "collections":
            gens = [values(run, f"gcGen{g}") for g in range(3)]
            vals = [a + b + c for a, b, c in zip(*gens)]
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
        target = TARGETS.get(run, {}).get(fig)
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
load = os.path.join(out, "load.txt")
if os.path.exists(load):
    print("\nmachine load (uptime) before and after: " + " | ".join(l.strip() for l in open(load)))
print(f"\nrepeats: {max((len(v) for v in runs.values()), default=0)}; targets met: {sum(verdicts)} of {len(verdicts)}")
