#!/usr/bin/env python3
"""Kills the built game with SIGKILL at random moments of career and lobby runs, and checks after every kill that
the settings file still reads and keeps every win and claim the log says was saved.

    python3 tools/kill_soak.py [--kills 200] [--data-dir /tmp/zentorra-soak] [--seed 1]

Runs the built program (dotnet src/Zentorra.App/bin/Release/net10.0/Zentorra.dll), never `dotnet run`, whose
SIGKILL would leave the game running on its own. Build first: dotnet build Zentorra.slnx -c Release.
"""
import argparse, datetime, glob, json, os, random, re, shutil, signal, subprocess, sys, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.join(ROOT, "src", "Zentorra.App", "bin", "Release", "net10.0", "Zentorra.dll")
WIN = re.compile(r"saved: level (\d+) won with (\d) stars")
COINS = re.compile(r"saved: coins (-?\d+) -> (-?\d+) \((.*)\)")


def read_settings(path):
    """The settings as a dict, or the reason the file cannot be read."""
    if not os.path.exists(path):
        return {}, None
    try:
        with open(path, "rb") as f:
            data = json.loads(f.read().decode("utf-8"))
        if not isinstance(data, dict):
            return None, "not an object"
        return data, None
    except (ValueError, UnicodeDecodeError) as e:
        return None, str(e)


def levels(settings):
    text = settings.get("LevelMap")
    if not isinstance(text, str):
        return None
    rows = json.loads(text)["data"]
    return [(int(str(r["star"]).strip('"')), str(r["active"]).strip('"').lower() == "true") for r in rows]


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--kills", type=int, default=200, help="SIGKILLs to deliver (runs that end by themselves do not count)")
    ap.add_argument("--data-dir", default="/tmp/zentorra-soak")
    ap.add_argument("--seed", type=int, default=1)
    args = ap.parse_args()
    if not os.path.exists(APP):
        sys.exit(f"kill_soak: build first, {APP} is missing")
    rng = random.Random(args.seed)
    data = args.data_dir
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    settings_path = os.path.join(data, "settings.json")
    log_path = os.path.join(data, "log.txt")
    today = datetime.date.today().isoformat()
    yesterday = (datetime.date.today() - datetime.timedelta(days=1)).isoformat()
    figures = dict(kills=0, clean_exits=0, unreadable=0, damaged_files=0, wins_logged=0, wins_lost=0,
                   stars_differ=0, claims_logged=0, claims_lost=0, coins_lost=0, career_runs=0, lobby_runs=0, careers_completed=0)
    start = time.time()
    run = -1
    while figures["kills"] < args.kills:
        run += 1
        settings, _ = read_settings(settings_path)
        if settings and (levels(settings) or [(0, False)])[-1][0] > 0:
            # The whole career is won: the next player starts from nothing in the same folder.
            figures["careers_completed"] += 1
            os.remove(settings_path)
            settings = {}
        lobby = run % 2 == 1
        if lobby:
            # A new day for every lobby run, so each one has a bonus to claim (the game is not running now).
            if settings and settings.get("DB_LAST") == today:
                settings["DB_LAST"] = yesterday
                with open(settings_path + ".soak", "w") as f:
                    json.dump(settings, f)
                os.replace(settings_path + ".soak", settings_path)
            cmd = ["--scene", "Dashboard"]
            figures["lobby_runs"] += 1
        else:
            open_levels = [i + 1 for i, (_, a) in enumerate(levels(settings) or [(0, True)]) if a]
            cmd = ["--level", str(max(open_levels))]
            figures["career_runs"] += 1
        log_size = os.path.getsize(log_path) if os.path.exists(log_path) else 0
        proc = subprocess.Popen(["dotnet", APP, "--headless", "--autoplay", "--offline", "--seed", str(rng.randrange(1 << 30)),
                                 "--data-dir", data] + cmd, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        # A headless run plays many times faster than real time: most kills land in the middle of play and saves.
        time.sleep(rng.uniform(0.2, 1.6))
        if proc.poll() is None:
            proc.send_signal(signal.SIGKILL)
            figures["kills"] += 1
        else:
            figures["clean_exits"] += 1
        proc.wait()

        settings, why = read_settings(settings_path)
        if settings is None:
            figures["unreadable"] += 1
            print(f"run {run}: settings.json unreadable: {why}", file=sys.stderr)
            shutil.copy(settings_path, settings_path + f".soak-unreadable-{run}")
            os.remove(settings_path)
            continue
        figures["damaged_files"] = len(glob.glob(os.path.join(data, "*damaged*")))
        with open(log_path, "rb") as f:
            f.seek(log_size if os.path.getsize(log_path) >= log_size else 0)
            lines = f.read().decode("utf-8", "replace").splitlines()
        map_now = levels(settings) or []
        last_stars = {}
        for line in lines:
            if m := WIN.search(line):
                lvl, star = int(m.group(1)), int(m.group(2))
                figures["wins_logged"] += 1
                last_stars[lvl] = star
                if lvl < 30 and not (len(map_now) >= lvl + 1 and map_now[lvl][1]):
                    figures["wins_lost"] += 1
                    print(f"run {run}: level {lvl} logged as won but level {lvl + 1} is locked in the file", file=sys.stderr)
        for lvl, star in last_stars.items():
            if len(map_now) < lvl or map_now[lvl - 1][0] != star:
                figures["stars_differ"] += 1
                print(f"run {run}: level {lvl} logged with {star} stars, file has {map_now[lvl - 1][0] if len(map_now) >= lvl else None}", file=sys.stderr)
        coin_lines = [COINS.search(l) for l in lines if COINS.search(l)]
        for m in coin_lines:
            if m.group(3).startswith("daily bonus"):
                figures["claims_logged"] += 1
                if settings.get("DB_LAST") != today:
                    figures["claims_lost"] += 1
                    print(f"run {run}: a claim was logged but the file's last claim is {settings.get('DB_LAST')}", file=sys.stderr)
        if coin_lines and settings.get("Coin_value", -1) < int(coin_lines[-1].group(2)):
            figures["coins_lost"] += 1
            print(f"run {run}: balance {coin_lines[-1].group(2)} logged, file has {settings.get('Coin_value')}", file=sys.stderr)
    figures["wall_seconds"] = round(time.time() - start, 1)
    final, _ = read_settings(settings_path)
    figures["levels_open_at_end"] = sum(1 for _, a in (levels(final or {}) or []) if a)
    figures["coins_at_end"] = (final or {}).get("Coin_value")
    print(json.dumps(figures))
    lost = figures["unreadable"] + figures["damaged_files"] + figures["wins_lost"] + figures["claims_lost"] + figures["coins_lost"] + figures["stars_differ"]
    sys.exit(1 if lost else 0)


if __name__ == "__main__":
    main()
