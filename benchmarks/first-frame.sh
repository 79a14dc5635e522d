#!/usr/bin/env bash
# Time to the first presented frame: the game as shipped against the smallest MonoGame program, run
# alternately so that both meet the same machine. Both print "frame first MS" (milliseconds from the
# process's start to its first presented frame); the script prints both medians and their ratio, and the
# median time to the first frame the game's world drew (the game is playable from there).
#
#   benchmarks/first-frame.sh [-n RUNS] [-b] [-w] [-- GAME ARGS...]
#
#   -n RUNS   pairs to run (default 11); one unmeasured pair runs first to warm the disk cache
#   -b        build both in Release first
#   -w        open real windows (a display, or SDL_VIDEODRIVER=offscreen) instead of --headless: the game
#             then sizes its window from the save and keeps to 60 frames a second, as a player's does
#   GAME ARGS passed to the game after its own (for example: -- --scene "Cave Soak")
#
# Set PONDORA_APP or PONDORA_BARE to time other builds.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=11
build=0
mode=--headless
while [ $# -gt 0 ]; do
  case "$1" in
    -n) runs=$2; shift 2 ;;
    -b) build=1; shift ;;
    -w) mode=; shift ;;
    --) shift; break ;;
    *) echo "first-frame.sh: unknown option $1 (see the top of the script)" >&2; exit 2 ;;
  esac
done
app=${PONDORA_APP:-$root/src/Pondora.App/bin/Release/net10.0/Pondora}
bare=${PONDORA_BARE:-$root/benchmarks/Pondora.BareMonoGame/bin/Release/net10.0/Pondora.BareMonoGame}
if [ $build = 1 ]; then
  dotnet build "$root/src/Pondora.App" -c Release -v q -nologo >/dev/null
  dotnet build "$root/benchmarks/Pondora.BareMonoGame" -c Release -v q -nologo >/dev/null
fi
for f in "$app" "$bare"; do
  [ -x "$f" ] || { echo "first-frame.sh: $f is not built (run with -b)" >&2; exit 2; }
done

# One data folder for every run of the game, as a player's machine has: the first run makes the save.
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

first_frame() { # prints the number of the "frame first" line of the command's output
  "$@" 2>/dev/null | awk '$1 == "frame" && $2 == "first" { print $3; exit }'
}
# The game prints its first frame and, at the end, the time to the world's own first frame (the boot
# screen is shown while the world is made); both go into one "FIRST WORLD" pair.
game() {
  "$app" $mode --frames 5 --trace --data-dir "$data" "$@" 2>/dev/null |
    awk '$1 == "frame" && $2 == "first" { f = $3 } $1 == "timing" && $2 == "start" { w = $8 } END { if (f != "") print f, (w != "" ? w : f) }'
}
bare() { first_frame "$bare" $mode; }

game "$@" >/dev/null; bare >/dev/null
g=(); w=(); b=()
for ((i = 0; i < runs; i++)); do
  # Alternate which of the two goes first, so neither always follows the other's cache misses.
  if ((i % 2 == 0)); then gv=$(game "$@"); bv=$(bare); else bv=$(bare); gv=$(game "$@"); fi
  [ -n "$gv" ] && [ -n "$bv" ] || { echo "first-frame.sh: run $((i + 1)) printed no \"frame first\" line" >&2; exit 1; }
  g+=("${gv% *}"); w+=("${gv#* }"); b+=("$bv")
done
median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
gm=$(median "${g[@]}"); wm=$(median "${w[@]}"); bm=$(median "${b[@]}")
echo "game first frame ms: ${g[*]}"
echo "game world frame ms: ${w[*]}"
echo "bare first frame ms: ${b[*]}"
awk -v g="$gm" -v w="$wm" -v b="$bm" -v n="$runs" 'BEGIN {
  printf "medians over %d pairs: game first frame %s ms, bare %s ms, ratio %.2f; the world'"'"'s first frame %s ms\n", n, g, b, g / b, w }'
