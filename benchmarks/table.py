#!/usr/bin/env python3
"""Prints one table of every --stats figure of a benchmarks/run.sh run: min / median / max over the repeats, the
same figure's median for the revision built beside it (--against) with the ratio of the two medians, and the target
with whether it is met. Every run must also have reached the screen it is named after."""
import glob
import json
import os
import statistics
import sys

out = sys.argv[1] if len(sys.argv) > 1 else "benchmarks/results"


def load(folder):
    runs = {}
    for path in sorted(glob.glob(os.path.join(folder, "*.json"))):
        name = os.path.basename(path).rsplit(".", 2)[0]
        with open(path) as f:
            runs.setdefault(name, []).append(json.load(f))
    return runs


runs = load(out)
base_runs = load(os.path.join(out, "against"))
rev_file = os.path.join(out, "against", "revision.txt")
base_rev = open(rev_file).read().strip() if os.path.exists(rev_file) else None


def values(source, run, key):
    vals = []
    for stats in source.get(run, []):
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


# The screen each run is named after: its report must show it was reached.
def expected_screen(run):
    if run.startswith("level") or run.startswith("headless-career") or run.startswith("startup"):
        return "Level"
    if run.startswith("lobby-map") or run.startswith("map"):
        return "LevelMap"
    if run.startswith("lobby"):
        return "Lobby"
    if "match" in run:
        return "Match"
    return None


# Targets: (test, limit) by run kind and figure; "ratio" compares the median with the --against build's.
STEADY = {"framesOver20Ms": ("<=", 0), "framesOver50Ms": ("<=", 0), "steadyFramesAllocatingPct": ("<=", 0),
          "allocBytesPerFrame": ("<=", 1024), "peakWorkingSetMb": ("<=", 200)}
TARGETS = {
    "headless-career": {"gameSecondsPerWallSecond": (">=", 2500), "steadyFramesAllocatingPct": ("<=", 0)},
    "headless-career-published": {"gameSecondsPerWallSecond": (">=", 2500)},
    "headless-match": {"gameSecondsPerWallSecond": (">=", 2500)},
    "lobby-map-capped": STEADY,
    "match-capped": dict(STEADY, collections=("<=", 0)),
    "startup-plain": {"startupMs": ("<=", 300)},
    "startup-published": {"startupMs": ("<=", 300)},
}
for level in (5, 22, 30):
    TARGETS[f"level{level}-capped"] = dict(STEADY, collections=("<=", 0))
for name in ("level5", "level22", "level30", "lobby", "map", "match"):
    TARGETS[f"{name}-uncapped"] = {"frameMsMedian": ("ratio<=", 0.67)}

FIGURES = ["frames", "startupMs"] + [f"startupPhasesMs.{p}" for p in
           ("runtime", "window", "renderer", "session", "firstScene", "firstStep", "firstDraw")] + [
    "frameMsMedian", "frameMsP95", "frameMsP99", "frameMsMax", "framesOverBudgetPct", "framesOver20Ms",
    "framesOver50Ms", "allocBytesPerFrame", "allocBytesPerSteadyFrame", "steadyFramesAllocatingPct",
    "allocBytesSteadyMedian", "allocBytesSteadyP99", "gcCount", "gcGen0", "gcGen1", "gcGen2",
    "drawCalls", "triangles", "jitMsAfterStartup", "jitMsAfterStartupAllThreads", "peakWorkingSetMb",
    "gameSecondsPerWallSecond", "objects", "managedHeapMb"]


def figure(source, run, fig):
    if fig == "collections":
        gens = [values(source, run, f"gcGen{g}") for g in range(3)]
        return [a + b + c for a, b, c in zip(*gens)]
    return values(source, run, fig)


rows = [("run", "figure", "min", "median", "max", f"median at {base_rev}" if base_rev else "-", "ratio", "target")]
verdicts = []
for run in sorted(runs):
    headless = run.startswith("headless")
    want = expected_screen(run)
    if want:
        seen = [s for stats in runs[run] for s in [stats.get("screens") or []]]
        ok = bool(seen) and all(want in s for s in seen)
        rows.append((run, "screens", "", " > ".join(seen[0]) if seen else "-", "", "", "",
                     f"reaches {want} {'met' if ok else 'NOT met'}"))
        verdicts.append(ok)
    for fig in FIGURES + ["collections"]:
        vals = figure(runs, run, fig)
        if not vals:
            continue
        if headless and (fig.startswith("startupPhasesMs.") and not vals[0] or fig in ("drawCalls", "triangles")):
            continue
        if not headless and fig == "gameSecondsPerWallSecond":
            continue
        med = statistics.median(vals)
        base_vals = figure(base_runs, run, fig)
        base = statistics.median(base_vals) if base_vals else None
        ratio = med / base if base else None
        target = TARGETS.get(run, {}).get(fig)
        tcell = ""
        if target:
            op, limit = target
            if op == "ratio<=":
                ok = ratio is not None and ratio <= limit
                tcell = f"ratio <= {fmt(limit)} {'met' if ok else 'NOT met'}"
            else:
                ok = {">=": med >= limit, "<=": med <= limit, "<": med < limit}[op]
                tcell = f"{op} {fmt(limit)} {'met' if ok else 'NOT met'}"
            verdicts.append(ok)
        rows.append((run, fig, fmt(min(vals)), fmt(med), fmt(max(vals)), fmt(base),
                     f"{ratio:.2f}x" if ratio is not None else "-", tcell))
    by_screen = [stats.get("frameMsMedianByScreen") or {} for stats in runs[run]]
    for screen in sorted({k for d in by_screen for k in d}):
        vals = [d[screen] for d in by_screen if screen in d]
        rows.append((run, f"frameMsMedianByScreen.{screen}", fmt(min(vals)), fmt(statistics.median(vals)),
                     fmt(max(vals)), "", "", ""))

widths = [max(len(r[i]) for r in rows) for i in range(len(rows[0]))]
for i, r in enumerate(rows):
    print("| " + " | ".join(c.ljust(w) for c, w in zip(r, widths)) + " |")
    if i == 0:
        print("|" + "|".join("-" * (w + 2) for w in widths) + "|")
load = os.path.join(out, "load.txt")
if os.path.exists(load):
    print("\nmachine load (uptime) before and after: " + " | ".join(l.strip() for l in open(load)))
print(f"\nrepeats: {max((len(v) for v in runs.values()), default=0)}; targets met: {sum(verdicts)} of {len(verdicts)}")
