#!/usr/bin/env bash
# Plays seeded whole matches with `goalmouth simulate --json` in parallel and prints one table
# per set of matches: how they ended, goals, how knock-outs were decided, possession and the
# totals of restarts and incidents. Needs a Release build of src/Goalmouth.App and python3.
#
#   tools/simulate-table.sh [OUT_DIR]
#
# Settings (environment): SEEDS (default "1..30"), JOBS (parallel matches, default 10), CORES
# (taskset list, default 7-14), TIMEOUT (wall seconds per match, default 600), SETS (lines of
# "name|simulate arguments", default: equal and unequal clubs, league and knock-out).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
dll="$root/src/Goalmouth.App/bin/Release/net10.0/goalmouth.dll"
out="${1:-$(mktemp -d)}"
seeds="${SEEDS:-1..30}"
jobs="${JOBS:-10}"
cores="${CORES:-7-14}"
limit="${TIMEOUT:-600}"
sets="${SETS:-equal-league|--home 0 --away 19
equal-knockout|--home 0 --away 19 --knockout
unequal-league|--home 10 --away 2
unequal-knockout|--home 10 --away 2 --knockout}"
[ -f "$dll" ] || { echo "build first: dotnet build -c Release src/Goalmouth.App" >&2; exit 1; }
mkdir -p "$out"

while IFS='|' read -r name args; do
  for seed in $(eval echo "{$seeds}"); do echo "$name $seed $args"; done
done <<< "$sets" | xargs -P "$jobs" -L 1 bash -c '
  name=$1 seed=$2; shift 2
  taskset -c "'"$cores"'" timeout "'"$limit"'" dotnet "'"$dll"'" simulate "$@" --seed "$seed" --json \
    > "'"$out"'/$name-$seed.json" 2> "'"$out"'/$name-$seed.err"
  echo $? > "'"$out"'/$name-$seed.rc"' _

python3 - "$out" <<'PY'
import json, os, sys, glob, statistics as st
out = sys.argv[1]
names = sorted({os.path.basename(p).rsplit('-', 1)[0] for p in glob.glob(f"{out}/*.rc")})
rows = []
for name in names:
    runs, problems = [], []
    for rc in sorted(glob.glob(f"{out}/{name}-*.rc"), key=lambda p: int(p.rsplit('-', 1)[1][:-3])):
        base = rc[:-3]; seed = base.rsplit('-', 1)[1]
        code = open(rc).read().strip(); err = open(base + ".err").read().strip()
        try: r = json.load(open(base + ".json"))
        except Exception: r = None
        if r is None or not r.get("ended"):
            problems.append(f"seed {seed}: exit {code}: " + (r["notEndedReason"] if r else err.splitlines()[-1] if err else "no output"))
        elif err: problems.append(f"seed {seed}: stderr: {err.splitlines()[-1]}")
        if r and r.get("ended"): r["seed"] = seed; runs.append(r)
    def tot(*k): return sum(r["stats"][s][x] for r in runs for s in ("home", "away") for x in k)
    goals = [r["home"]["goals"] + r["away"]["goals"] for r in runs]
    poss = [r["stats"]["home"]["possessionPercent"] for r in runs]
    ko = [r for r in runs if r["knockout"]]
    dec = {d: sum(r["decidedBy"] == d for r in ko) for d in ("regulation", "extraTime", "shootout", "draw")}
    kickoffs = sum(r["stats"].get("kickOffsAfterGoals", 0) for r in runs)
    rows.append((name, [
        ("matches ended", f"{len(runs)}/{len(runs) + sum(1 for p in problems if 'stderr' not in p)}"),
        ("mean goals", f"{st.mean(goals):.2f}" if goals else "-"),
        ("knock-outs: regulation/extra time/shoot-out/undecided", f"{dec['regulation']}/{dec['extraTime']}/{dec['shootout']}/{dec['draw']}" if ko else "-"),
        ("home possession % mean (min-max)", f"{st.mean(poss):.1f} ({min(poss)}-{max(poss)})" if poss else "-"),
        ("throw-ins", tot("throwIns")), ("corners", tot("corners")), ("goal kicks", tot("goalKicks")),
        ("kick-offs after goals", kickoffs), ("shots", tot("shots")), ("fouls", tot("fouls")),
        ("cards yellow/red", f"{tot('yellowCards')}/{tot('redCards')}"), ("offsides", tot("offsides")),
        ("free kicks", tot("freeKicks")), ("penalties", tot("penalties")),
    ], problems, runs))
labels = [k for k, _ in rows[0][1]]
w = max(len(l) for l in labels)
print(f"{'':{w}}  " + "  ".join(f"{n:>17}" for n, *_ in rows))
for i, l in enumerate(labels):
    print(f"{l:{w}}  " + "  ".join(f"{str(r[1][i][1]):>17}" for r in rows))
for name, _, problems, runs in rows:
    for p in problems: print(f"{name}: {p}")
    for r in runs:
        p = r["stats"]["home"]["possessionPercent"]
        if name.startswith("equal") and not 35 <= p <= 65:
            print(f"{name}: seed {r['seed']}: home possession {p}% in {r['home']['goals']}-{r['away']['goals']}, red cards {r['stats']['home']['redCards']}/{r['stats']['away']['redCards']}")
print(f"(results in {out})")
PY
