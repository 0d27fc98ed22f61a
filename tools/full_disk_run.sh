#!/usr/bin/env bash
# Plays on a data folder whose disk is full, and checks that nothing the player earned is lost:
#  1. A pack bought just before (an owned order) and rewarded videos are credited while the disk is full: the saves
#     fail, space returns during the run, and the file must then hold every coin with the order consumed.
#  2. The disk is filled again and the game closes while it is still full, with another owned order: the order must
#     stay owned and the file stay as it was; the next start (with space) credits it, and the one after does not again.
# Fails unless a save failed and a later one worked. Needs root to mount a small tmpfs; without it, says so and
# exits 0. Runs the built program, never `dotnet run`.
set -uo pipefail
cd "$(dirname "$0")/.."
app="${ZENTORRA_APP:-src/Zentorra.App/bin/Release/net10.0/Zentorra.dll}"
[ -f "$app" ] || { echo "full_disk_run: build first ($app is missing)"; exit 1; }
if [ "$(id -u)" != 0 ]; then echo "full_disk_run: needs root to mount a tmpfs; skipped"; exit 0; fi
mnt=$(mktemp -d /tmp/zentorra-fulldisk-XXXXXX)
if ! mount -t tmpfs -o size=1m tmpfs "$mnt" 2>/dev/null; then
  echo "full_disk_run: cannot mount a tmpfs here; skipped"
  rmdir "$mnt"; exit 0
fi
data="$mnt/data"
work=$(mktemp -d /tmp/zentorra-fulldisk-work-XXXXXX)
trap 'umount "$mnt" 2>/dev/null; rmdir "$mnt"; rm -rf "$work"' EXIT
mkdir -p "$data/store"
today=$(date +%F)
# A returning player with 10,000 coins, today's bonus claimed, and a pack of 4,000 bought just before the disk filled.
printf '{"TRAIN_SHOW":"TRUE","RELEASE":"TRUE","WIND_OBJECT":"TRUE","DB_LAST":"%s","DB_DAY":1,"Coin_value":10000}' "$today" > "$data/settings.json"
printf '[{"orderId":"SBX.FULLDISK0001","productId":"archerycoinpack3","consumed":false}]' > "$data/store/orders.json"
fill() { dd if=/dev/zero of="$mnt/filler$1" bs=4k 2>/dev/null || true; }
fill 1
# Rewarded videos, one after another, for the whole run.
taps=(--tap onCloseUpdateChipsPopUp --tap-at 10)
for t in $(seq 12 18 600); do
  taps+=(--tap btn_video --tap-at "$t" --tap VideoWatch --tap-at "$((t + 2))" --tap AdClose --tap-at "$((t + 14))" --tap VideoThanks --tap-at "$((t + 16))")
done
report="$work/report1.jsonl"
dotnet "$app" --headless --scene Dashboard --seed 5 --data-dir "$data" --report "$report" --quit-after 650 "${taps[@]}" >"$work/out1" 2>&1 &
pid=$!
# Space returns once the game has failed to save the pack's coins (the log itself cannot be written either, so the
# event report, kept off the full disk, tells).
until grep -q '"coins"' "$report" 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.01; done
rm -f "$mnt"/filler*
echo "full_disk_run: space returned after $(grep -c '"coins"' "$report") coin changes"
wait $pid
code1=$?
python3 - "$data/store/orders.json" <<'PY'
import json, sys
orders = json.load(open(sys.argv[1]))
orders.append({"orderId": "SBX.FULLDISK0002", "productId": "archerycoinpack2", "consumed": False})
json.dump(orders, open(sys.argv[1], "w"))
PY
cp "$data/settings.json" "$work/settings-before-close.json"
fill 3
dotnet "$app" --headless --scene Dashboard --offline --seed 6 --data-dir "$data" --report "$work/report2.jsonl" --quit-after 60 >"$work/out2" 2>&1
code2=$?
cp "$data/store/orders.json" "$work/orders-after-close.json"
cp "$data/settings.json" "$work/settings-after-close.json"
rm -f "$mnt"/filler*
for n in 3 4; do
  dotnet "$app" --headless --scene Dashboard --offline --seed $n --data-dir "$data" --report "$work/report$n.jsonl" --quit-after 60 >"$work/out$n" 2>&1
  cp "$data/settings.json" "$work/settings-start$n.json"
done
python3 - "$work" "$data" "$code1" "$code2" <<'PY'
import json, sys
work, data, code1, code2 = sys.argv[1:]
def load(p): return json.load(open(p))
log = open(f"{data}/log.txt", errors="replace").read()
events = [json.loads(l) for l in open(f"{work}/report1.jsonl")]
coins = [e for e in events if e["event"] == "coins"]
videos = sum(1 for e in coins if e.get("reason") == "rewarded video")
run1 = load(f"{work}/settings-before-close.json")
expected1 = 10000 + 4000 + 100 * videos
orders_close = {o["orderId"]: o["consumed"] for o in load(f"{work}/orders-after-close.json")}
start3, start4 = load(f"{work}/settings-start3.json"), load(f"{work}/settings-start4.json")
figures = {
    "exit_codes": [int(code1), int(code2)],
    "save_failed_logged": "cannot write" in log,
    "saved_again_logged": "saved again" in log,
    "videos_paid_in_run1": videos,
    "coins_expected_after_run1": expected1,
    "coins_on_disk_after_run1": run1.get("Coin_value"),
    "order1_consumed": orders_close.get("SBX.FULLDISK0001"),
    "order2_owned_after_closing_full": orders_close.get("SBX.FULLDISK0002") is False,
    "settings_kept_when_closing_full": load(f"{work}/settings-after-close.json") == run1,
    "coins_next_start": start3.get("Coin_value"),
    "coins_start_after": start4.get("Coin_value"),
}
print(json.dumps(figures))
ok = (figures["exit_codes"] == [0, 0] and figures["save_failed_logged"] and figures["saved_again_logged"]
      and figures["coins_on_disk_after_run1"] == expected1 and figures["order1_consumed"] is True
      and figures["order2_owned_after_closing_full"] and figures["settings_kept_when_closing_full"]
      and figures["coins_next_start"] == expected1 + 1750 and figures["coins_start_after"] == expected1 + 1750)
print("full_disk_run: " + ("passed" if ok else "FAILED"))
sys.exit(0 if ok else 1)
PY
