#!/usr/bin/env python3
"""Kills the built game with SIGKILL at random moments and keeps an exact ledger of what the player earned.

    python3 tools/kill_soak.py [--kills 300] [--data-dir /tmp/zentorra-soak] [--seed 1] [--app PATH/Zentorra.dll]

Runs rotate over robot matches played back to back, coin purchases, rewarded videos, photo drops and lobby runs
(daily bonus and career), all on one data folder, and every run ends by a SIGKILL. After each kill:
- settings.json reads, and no file was set aside as damaged;
- coins: the "saved: coins A -> B" lines of the run continue the balance the file held before it, and the file holds
  the last of them, or one change more whose log line the kill cut off (a known amount: a prize, a stake, a pack,
  a video, a bonus day);
- matches: the file's wins and losses are the last "saved: match" line's, or one match more; over the whole soak
  every counted win has exactly one prize and every prize one win;
- orders: every order the store recorded is either still owned or was credited, never consumed without its coins;
  a last clean start credits the owned ones, and then orders and pack credits match one for one;
- photos: a photo the settings or the log say was saved is a whole PNG in profile/.
Runs the built program (dotnet src/Zentorra.App/bin/Release/net10.0/Zentorra.dll), never `dotnet run`, whose
SIGKILL would leave the game running on its own. Build first: dotnet build Zentorra.slnx -c Release.
"""
import argparse, datetime, glob, json, os, random, re, shutil, signal, struct, subprocess, sys, time, zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.join(ROOT, "src", "Zentorra.App", "bin", "Release", "net10.0", "Zentorra.dll")
WIN = re.compile(r"saved: level (\d+) won with (\d) stars")
COINS = re.compile(r"saved: coins (-?\d+) -> (-?\d+) \((.*)\)")
MATCH = re.compile(r"saved: match (won|lost|left) \(wins (\d+), losses (\d+)\)")
PACKS = {f"archerycoinpack{i + 1}": c for i, c in enumerate([500, 1750, 4000, 9000, 20000])}
PRIZE, STAKE, VIDEO = 1000, 500, 100
KINDS = ["match", "purchase", "video", "photo", "lobby"]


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


def write_settings(path, settings):
    with open(path + ".soak", "w") as f:
        json.dump(settings, f)
    os.replace(path + ".soak", path)


def levels(settings):
    text = settings.get("LevelMap")
    if not isinstance(text, str):
        return None
    rows = json.loads(text)["data"]
    return [(int(str(r["star"]).strip('"')), str(r["active"]).strip('"').lower() == "true") for r in rows]


def read_orders(path):
    if not os.path.exists(path):
        return []
    with open(path) as f:
        return json.load(f)


def whole_png(path):
    with open(path, "rb") as f:
        data = f.read()
    return data.startswith(b"\x89PNG\r\n\x1a\n") and data[-12:-8] == b"\x00\x00\x00\x00" and data[-8:-4] == b"IEND"


def write_png(path, seed):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    side = 96
    rows = b"".join(b"\x00" + b"".join(bytes(((x * seed) % 256, (y * 7) % 256, 128, 255)) for x in range(side)) for y in range(side))
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", side, side, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(rows)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def taps(kind, rng, pictures):
    """The scripted taps of a lobby run: the same cycle again and again, so a kill finds it at any step."""
    args, t = [], 12.0
    while t < 8000:
        if kind == "purchase":
            pack = rng.randrange(1, 6)
            cycle = [("btn_Add", 0), (f"BuyPack{pack}", 2), ("SheetBuy", 3), ("onCloseUpdateChipsPopUp", 6), ("CoinStoreClose", 8)]
            length = 10
        elif kind == "video":
            cycle = [("btn_video", 0), ("VideoWatch", 2), ("AdClose", 14), ("VideoThanks", 16)]
            length = 18
        else:
            cycle = [("ProfileBtn", 0), ("BtnPic", 2), ("PhotoBtn", 4), ("CloseInfo", 8), ("ProfileClose", 10)]
            args += ["--drop", rng.choice(pictures), "--drop-at", f"{t + 6:.1f}"]
            length = 12
        for name, at in cycle:
            args += ["--tap", name, "--tap-at", f"{t + at:.1f}"]
        t += length
    return args


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--kills", type=int, default=300, help="SIGKILLs to deliver")
    ap.add_argument("--data-dir", default="/tmp/zentorra-soak")
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--app", default=None, help="the built Zentorra.dll to run (default: this tree's Release build)")
    args = ap.parse_args()
    global APP
    APP = args.app or APP
    if not os.path.exists(APP):
        sys.exit(f"kill_soak: build first, {APP} is missing")
    rng = random.Random(args.seed)
    data = args.data_dir
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    pictures_dir = data + "-pictures"
    shutil.rmtree(pictures_dir, ignore_errors=True)
    os.makedirs(pictures_dir)
    pictures = []
    for i in range(3):
        pictures.append(os.path.join(pictures_dir, f"face{i}.png"))
        write_png(pictures[-1], 3 + i * 5)
    settings_path = os.path.join(data, "settings.json")
    orders_path = os.path.join(data, "store", "orders.json")
    photo_path = os.path.join(data, "profile", "photo.png")
    log_path = os.path.join(data, "log.txt")
    today = datetime.date.today().isoformat()
    yesterday = (datetime.date.today() - datetime.timedelta(days=1)).isoformat()
    # A returning player: the training and the first hints are behind them.
    write_settings(settings_path, {"TRAIN_SHOW": "TRUE", "RELEASE": "TRUE", "WIND_OBJECT": "TRUE", "DB_LAST": today, "DB_DAY": 1, "Coin_value": 10000})
    figures = dict(kills=0, ended_before_kill=0, unreadable=0, damaged_files=0, coins_chain_breaks=0, coins_lost_or_doubled=0,
                   cut_log_lines=0, wins_logged=0, level_wins_lost=0, matches_counted=0, matches_lost_or_doubled=0, prizes_paid=0,
                   stakes_taken=0, packs_credited=0, orders_bought=0, orders_consumed_unpaid=0, videos_paid=0, bonus_claims=0,
                   photos_saved=0, photos_lost=0, **{f"{k}_runs": 0 for k in KINDS})
    all_orders, consumed_seen = {}, set()
    start = time.time()
    run = -1

    def after_run(lines, before, settings, run):
        """Checks one run's log lines against the file; returns False when something was lost or paid twice."""
        ok = True
        balance = before.get("Coin_value")
        for line in lines:
            if m := COINS.search(line):
                a, b, reason = int(m.group(1)), int(m.group(2)), m.group(3)
                if balance is not None and a != balance:
                    figures["coins_chain_breaks"] += 1
                    print(f"run {run}: coins {a} -> {b} ({reason}) follows a balance of {balance}", file=sys.stderr)
                    ok = False
                balance = b
                account(reason, b - a)
            elif m := MATCH.search(line):
                figures["matches_counted"] += 1
            elif WIN.search(line):
                figures["wins_logged"] += 1
            elif "saved: photo" in line:
                figures["photos_saved"] += 1
        disk = settings.get("Coin_value")
        if balance is not None and disk != balance:
            delta = (disk or 0) - balance
            reason = cut_reason(delta, before, settings, lines)
            if reason is None:
                figures["coins_lost_or_doubled"] += 1
                print(f"run {run}: the log's balance is {balance}, the file holds {disk}", file=sys.stderr)
                ok = False
            else:
                figures["cut_log_lines"] += 1
                account(reason, delta)
        # Matches: the file holds the last logged counters, or one match more whose line the kill cut off.
        logged = [MATCH.search(l) for l in lines if MATCH.search(l)]
        wins0, losses0 = (int(logged[-1].group(2)), int(logged[-1].group(3))) if logged else (int(before.get("win_count", 0)), int(before.get("lose_count", 0)))
        wins, losses = int(settings.get("win_count", 0)), int(settings.get("lose_count", 0))
        if (wins, losses) not in ((wins0, losses0), (wins0 + 1, losses0), (wins0, losses0 + 1)):
            figures["matches_lost_or_doubled"] += 1
            print(f"run {run}: the log's counters are {wins0}-{losses0}, the file holds {wins}-{losses}", file=sys.stderr)
            ok = False
        elif (wins, losses) != (wins0, losses0):
            figures["matches_counted"] += 1
        # Level wins the log promised.
        map_now = levels(settings) or []
        for line in lines:
            if m := WIN.search(line):
                lvl = int(m.group(1))
                if lvl < 30 and not (len(map_now) >= lvl + 1 and map_now[lvl][1]):
                    figures["level_wins_lost"] += 1
                    ok = False
        # Orders: consumed only once credited.
        credited = set(str(settings.get("c_orders", "")).split(","))
        for o in read_orders(orders_path):
            all_orders.setdefault(o["orderId"], o["productId"])
            if not o["consumed"] or o["orderId"] in consumed_seen:
                continue
            # Consumed in this run: its coins must be in the file, under its order.
            consumed_seen.add(o["orderId"])
            if o["orderId"] not in credited:
                figures["orders_consumed_unpaid"] += 1
                print(f"run {run}: order {o['orderId']} consumed but not among the credited orders", file=sys.stderr)
                ok = False
        # Photos: promised ones are whole.
        promised = settings.get("c_photo") == "1" or any("saved: photo" in l for l in lines)
        if promised and not (os.path.exists(photo_path) and whole_png(photo_path)):
            figures["photos_lost"] += 1
            print(f"run {run}: a saved photo is missing or torn", file=sys.stderr)
            ok = False
        return ok

    def account(reason, delta):
        if reason == "match won":
            figures["prizes_paid"] += 1
        elif reason == "match stake":
            figures["stakes_taken"] += 1
        elif reason.startswith("coin pack "):
            figures["packs_credited"] += 1
            if PACKS.get(reason[len("coin pack "):]) != delta:
                figures["coins_lost_or_doubled"] += 1
        elif reason == "rewarded video":
            figures["videos_paid"] += 1
        elif reason.startswith("daily bonus"):
            figures["bonus_claims"] += 1

    def cut_reason(delta, before, settings, lines):
        """What one write whose log line was cut off was, told by its amount and the counters beside it."""
        logged = [MATCH.search(l) for l in lines if MATCH.search(l)]
        wins0 = int(logged[-1].group(2)) if logged else int(before.get("win_count", 0))
        if delta == PRIZE and int(settings.get("win_count", 0)) == wins0 + 1:
            return "match won"
        if delta == -STAKE:
            return "match stake"
        if delta == VIDEO:
            return "rewarded video"
        if delta in (100 * d for d in range(1, 7)) and settings.get("DB_LAST") == today and before.get("DB_LAST") != today:
            return "daily bonus"
        for product, coins in PACKS.items():
            if delta == coins:
                return "coin pack " + product
        return None

    while figures["kills"] < args.kills:
        run += 1
        kind = KINDS[run % len(KINDS)]
        settings, _ = read_settings(settings_path)
        settings = settings or {}
        if settings and (levels(settings) or [(0, False)])[-1][0] > 0:
            # The whole career is won: it starts again, keeping the coins and counters.
            settings.pop("LevelMap")
            write_settings(settings_path, settings)
        if kind == "lobby" and settings.get("DB_LAST") == today:
            # A new day for every lobby run, so each one has a bonus to claim (the game is not running now).
            settings["DB_LAST"] = yesterday
            write_settings(settings_path, settings)
        elif kind != "lobby" and settings.get("DB_LAST") != today:
            # The other runs find today's bonus claimed, so nothing covers the buttons they tap.
            settings["DB_LAST"] = today
            write_settings(settings_path, settings)
        before = dict(settings)
        seed = str(rng.randrange(1 << 30))
        if kind == "match":
            # A good archer, not a perfect one: some matches are lost, and the counters of both kinds are kept.
            cmd = ["--match", "--autoplay", "0.6", "--offline"]
        elif kind == "lobby":
            # A middling archer: the career goes on for minutes of real time instead of ending before the kill.
            cmd = ["--scene", "Dashboard", "--autoplay", "0.3", "--offline"]
        else:
            # The store and the videos need a network (the sandbox ones never use it).
            cmd = ["--scene", "Dashboard"] + taps(kind, rng, pictures)
        figures[f"{kind}_runs"] += 1
        log_size = os.path.getsize(log_path) if os.path.exists(log_path) else 0
        # No run ends by itself: the game time limit is far beyond any kill.
        proc = subprocess.Popen(["dotnet", APP, "--headless", "--seed", seed, "--data-dir", data, "--quit-after", "10000000"] + cmd,
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        # A headless run plays many times faster than real time: most kills land in the middle of play and saves.
        time.sleep(rng.uniform(0.3, 1.2))
        if proc.poll() is None:
            proc.send_signal(signal.SIGKILL)
            figures["kills"] += 1
        else:
            figures["ended_before_kill"] += 1
            print(f"run {run}: {kind} ended by itself with {proc.returncode}", file=sys.stderr)
        proc.wait()

        settings, why = read_settings(settings_path)
        if settings is None:
            figures["unreadable"] += 1
            print(f"run {run}: settings.json unreadable: {why}", file=sys.stderr)
            shutil.copy(settings_path, settings_path + f".soak-unreadable-{run}")
            os.remove(settings_path)
            continue
        figures["damaged_files"] = len(glob.glob(os.path.join(data, "*damaged*"))) + len(glob.glob(os.path.join(data, "store", "*damaged*")))
        with open(log_path, "rb") as f:
            f.seek(log_size if os.path.getsize(log_path) >= log_size else 0)
            lines = f.read().decode("utf-8", "replace").splitlines()
        after_run(lines, before, settings, run)

    # One clean start credits the orders a kill left owned; then orders and credits must match one for one.
    log_size = os.path.getsize(log_path)
    before, _ = read_settings(settings_path)
    subprocess.run(["dotnet", APP, "--headless", "--offline", "--scene", "Dashboard", "--data-dir", data, "--quit-after", "20"],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=False)
    final, _ = read_settings(settings_path)
    with open(log_path, "rb") as f:
        f.seek(log_size)
        after_run(f.read().decode("utf-8", "replace").splitlines(), before or {}, final or {}, "final")
    for o in read_orders(orders_path):
        all_orders.setdefault(o["orderId"], o["productId"])
    figures["orders_bought"] = len(all_orders)
    figures["orders_still_owned"] = sum(1 for o in read_orders(orders_path) if not o["consumed"])
    figures["orders_vs_credits"] = figures["orders_bought"] - figures["packs_credited"]
    wins = int((final or {}).get("win_count", 0))
    figures["wins_on_disk"] = wins
    figures["wins_vs_prizes"] = wins - figures["prizes_paid"]
    figures["matches_on_disk"] = int((final or {}).get("total_count", 0))
    figures["wall_seconds"] = round(time.time() - start, 1)
    figures["coins_at_end"] = (final or {}).get("Coin_value")
    print(json.dumps(figures))
    lost = (figures["unreadable"] + figures["damaged_files"] + figures["coins_chain_breaks"] + figures["coins_lost_or_doubled"]
            + figures["level_wins_lost"] + figures["matches_lost_or_doubled"] + figures["orders_consumed_unpaid"] + figures["photos_lost"]
            + abs(figures["orders_vs_credits"]) + figures["orders_still_owned"] + abs(figures["wins_vs_prizes"]) + figures["ended_before_kill"])
    shutil.rmtree(pictures_dir, ignore_errors=True)
    sys.exit(1 if lost else 0)


if __name__ == "__main__":
    main()
