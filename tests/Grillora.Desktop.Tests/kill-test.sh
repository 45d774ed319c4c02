#!/usr/bin/env bash
# Kills the real game at random moments and relaunches it on the same data folder, under Xvfb. Each launch is
# played by random clicks and keys (the logo's language popup, the map, its popups, a level) for a random
# while, then killed with SIGKILL. Every relaunch must open, and must read the last save the launch before it
# logged as whole on disk, or one it had begun writing after that one: never an older one, never the backup.
# Prints one "pass NAME" or "fail NAME: why" line per check and a line of figures; exits non-zero if any failed.
# Usage: kill-test.sh GAME_BINARY OUT_DIR [ROUNDS (default 10; 200 for the full run)] [SEED]
set -uo pipefail

game=$(realpath "$1")
out=$(realpath -m "$2")
rounds=${3:-10}
seed=${4:-$RANDOM}
mkdir -p "$out"
rm -rf "$out/data" "$out"/round-*.log
screen_size=1920x1080x24
source "$(dirname "$0")/window-kit.sh"
RANDOM=$seed

launch() { # launch N: the game from its logo on the shared data folder
  log="$out/round-$1.log"
  DISPLAY="$display" SDL_AUDIO_DRIVER=dummy "$game" --data-dir "$out/data" --test-log "$log" --scene 0 \
    >"$out/round-$1.stdout" 2>"$out/round-$1.stderr" &
  game_pid=$!
  wait_for_line '^first frame' 30 || { why="the window never drew: $(tail -n 3 "$out/round-$1.stderr")"; return 1; }
  find_window
}

# The save a launch read, and the saves the launch before it may have left: the last one it logged as written
# (or, with none written, the one it read itself), and every one it began after that.
read_save() { grep -E '^log save read from ' "$log" | head -1 | awk '{print $5, $6}'; }
allowed_saves() { # allowed_saves LOG
  awk '
    /^log save read from / { last = $6 }
    /^log save written / { last = $4; begun = "" }
    /^log save writing / { begun = begun " " $4 }
    END { print last begun }' "$1"
}

click_at() { DISPLAY=$display xdotool mousemove --window "$wid" "$1" "$2" sleep 0.03 mousedown 1 sleep 0.05 mouseup 1 2>/dev/null; }

# A player's hands for a while: the language popup answered when it asks, else clicks over the window, now
# and then where the game says a button is, and Escape.
play_for() { # play_for TENTHS_OF_A_SECOND
  local end=$(($(date +%s%N) / 1000000 + $1 * 100)) x y
  while [ "$(($(date +%s%N) / 1000000))" -lt "$end" ]; do
    kill -0 "$game_pid" 2>/dev/null || return 0
    if grep -qE '^target Use at ' "$log" && ! grep -qE '^press at .* on Use$' "$log"; then
      read -r x y < <(target_position "Row:English")
      [ -n "${x:-}" ] && click_at "$x" "$y"
      read -r x y < <(target_position "Use")
      [ -n "${x:-}" ] && click_at "$x" "$y"
    fi
    case $((RANDOM % 10)) in
      0) DISPLAY=$display xdotool key Escape 2>/dev/null ;;
      1 | 2 | 3)
        mapfile -t named < <(grep -E '^target .* at [0-9]+ [0-9]+$' "$log" | tail -n 40 | awk '{print $(NF - 1), $NF}')
        if [ "${#named[@]}" -gt 0 ]; then
          read -r x y <<<"${named[$((RANDOM % ${#named[@]}))]}"
          click_at "$x" "$y"
        fi
        ;;
      *) click_at $((RANDOM % 1280)) $((RANDOM % 720)) ;;
    esac
    sleep 0.$((1 + RANDOM % 4))
  done
}

start_display || exit 1
echo "kill test: $rounds rounds, seed $seed"
loaded=0
written_total=0
clean_exits=0
previous=
for round in $(seq "$rounds"); do
  if ! launch "$round"; then
    fail "round $round: the game opens on the data folder" "$why"
    stop_display && start_display
    continue
  fi
  read -r origin checksum < <(read_save)
  if [ -z "$previous" ]; then
    check "round $round: a first launch starts from no save" test "$origin" = fresh
    # The first launch is let through the logo to its language popup, so the rounds after it reach the map.
    wait_for_line '^target Use at ' 40 && sleep 1.5
  else
    allowed=$(allowed_saves "$previous")
    why="read $origin $checksum; the last launch left one of: $allowed"
    if [ "$origin" = file ] && [[ " $allowed " == *" $checksum "* ]]; then
      loaded=$((loaded + 1))
    else
      fail "round $round: the relaunch reads the last completed save" "$why"
    fi
  fi
  # Half the kills come at any moment of a launch, the logo's loading included; the other half once the map
  # or a kitchen is up and being clicked.
  if [ $((RANDOM % 2)) -eq 0 ]; then
    wait_for_line '^target (Body|Close|OmletFryerIngrdientScript|Pause) at ' 40 || true
  fi
  play_for $((10 + RANDOM % 190))
  if kill -0 "$game_pid" 2>/dev/null; then
    kill -KILL "$game_pid" 2>/dev/null
    wait "$game_pid" 2>/dev/null
  else
    wait "$game_pid" 2>/dev/null
    clean_exits=$((clean_exits + 1))
  fi
  game_pid=
  written_total=$((written_total + $(grep -c '^log save written ' "$log")))
  previous=$log
done
[ "$rounds" -gt 1 ] && check "every relaunch read the last completed save ($loaded of $((rounds - 1)))" test "$loaded" -eq $((rounds - 1))
echo "figures: $rounds launches, $((rounds - clean_exits)) killed, $clean_exits quit by the player, $written_total saves written, $loaded relaunches checked"
echo "kill test: $passed of $((passed + failed)) checks passed"
[ "$failed" -eq 0 ]
