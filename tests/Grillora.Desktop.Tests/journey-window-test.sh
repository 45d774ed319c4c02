#!/usr/bin/env bash
# A new player's first sitting in the real window under Xvfb, with the mouse only: the logo and its language
# popup, the first screen over the map, whose loading bar goes straight into level 1, the level played by
# clicks from the objective to the result (its lesson passed along the way), Continue back to the map, the first
# win's reward, the next level's start popup with its lesson on Start, into level 2, and a relaunch on the same
# data folder that finds the win and the lesson kept.
# Prints one "pass NAME" or "fail NAME: why" line per check; exits non-zero if any failed.
# Usage: journey-window-test.sh GAME_BINARY OUT_DIR
set -uo pipefail

game=$(realpath "$1")
out=$(realpath -m "$2")
mkdir -p "$out"
rm -rf "$out/data"
screen_size=1920x1080x24
source "$(dirname "$0")/window-kit.sh"

# The kitchen of area 0 by mouse: the egg basket, the two pans, the two plates and the coffee cup, in a steady
# round a third of a second apart, until the result's Continue shows. The limit is in game time, so a slow
# machine gives the level the time it needs, up to four times it on the wall clock. Counts the clicks and those
# the game answered within the same third of a second (its "press at" line).
play_by_mouse() { # play_by_mouse LIMIT_GAME_SECONDS
  local limit=$1 start=$SECONDS from_game
  from_game=$(game_seconds)
  local spots=("OmletFryerIngrdientScript 1" "OmletFryerScript 4" "OmletFryerScript 3" "Tap:A_WB1 1" "Tap:A_WB2 1" "Tap:A_COFFEE_CUP1 1")
  taps=0
  late=0
  missed=0
  while [ $(($(game_seconds) - from_game)) -lt "$limit" ] && [ $((SECONDS - start)) -lt $((limit * 4)) ]; do
    # A burnt pan is emptied by clicks in a row on it, as the kitchen's line shows it.
    local burnt bx by
    burnt=$(grep -E '^kitchen ' "$log" | tail -n 1 | grep -oE 'stove BURNED/[A-Z_]+ [0-9]+ [0-9]+' | head -n 1)
    if [ -n "$burnt" ]; then
      read -r _ _ bx by <<<"$burnt"
      for _ in 1 2 3 4; do
        DISPLAY=$display xdotool mousemove --window "$wid" "$bx" "$by" mousedown 1 sleep 0.1 mouseup 1
        sleep 0.15
      done
    fi
    for spot in "${spots[@]}"; do
      grep -qE "^target NextButton at" "$log" && { play_seconds=$((SECONDS - start)); return 0; }
      local name=${spot% *} nth=${spot#* } x y
      read -r x y < <(grep -E "^target $name at " "$log" | awk '{print $(NF - 1), $NF}' | tail -n 4 | tail -n "$nth" | head -1)
      [ -n "${x:-}" ] || continue
      local from
      from=$(($(lines) + 1))
      DISPLAY=$display xdotool mousemove --window "$wid" "$x" "$y" mousedown 1 sleep 0.1 mouseup 1
      taps=$((taps + 1))
      local t=0
      until tail -n +"$from" "$log" | grep -qE "^press at $x $y on "; do
        sleep 0.02
        t=$((t + 1))
        [ "$t" -ge 50 ] && { missed=$((missed + 1)); break; }
      done
      [ "$t" -gt 15 ] && [ "$t" -lt 50 ] && late=$((late + 1))
      sleep 0.25
    done
  done
  why="no result after $(($(game_seconds) - from_game)) s of game time, $((SECONDS - start)) s and $taps clicks"
  return 1
}

hub_up() { wait_for_line "^target Body at " 60; }

start_display || exit 1

check "first launch: the logo opens on an empty data folder" launch first
check "first launch: the language popup comes" wait_for_line '^target Use at ' 60
sleep 1.5 # the popup's entrance
check "first launch: English is chosen by a click" press "Row:English"
check "first launch: Use goes on to the map" press Use
check "the map comes up under the first screen" hub_up
check "the first screen shows over the map" wait_for_line '^target Close at ' 5
sleep 2 # the loading screen goes, and the first screen's bar fills
shot first-screen
check "its loading bar takes a new player straight into level 1" wait_for_line '^target OmletFryerIngrdientScript at ' 60
check "no start popup came on the way" eval '! grep -qE "^target Start at " "$log"'
sleep 1
shot objective
sleep 3
shot kitchen
check "the level is played by mouse to the result" play_by_mouse 240
echo "figures: $taps clicks in ${play_seconds:-?} s ($(game_seconds) s of game time since launch), $missed unanswered, $late answered later than 0.3 s"
check "every click in the kitchen was answered" test "$missed" -eq 0
check "no click was answered late" test "$late" -eq 0
sleep 3
shot result
back=$(lines) # the reward popup may come while the map is still settling
check "the result: Continue goes back to the map" click 490 520 NextButton
check "the map comes back" wait_for_line '^target Body at ' 20 "$back"
sleep 4
shot map-after-win
check "the first win's reward popup comes" wait_for_line '^target Ok at ' 5 "$back"
check "the reward popup: Ok takes the reward" click 640 594 Ok
sleep 1
check "the next level's start popup opens by itself" wait_for_line '^target Start at ' 10 "$back"
sleep 1
shot next-start-popup
# A new player's second start popup is a lesson: the girl points at Start, and nothing else on the map answers.
check "the start help holds the map: a click on Close meets its veil" click 1142 68 HelpVeil
into_level=$(lines)
check "the hand's Start takes the new player into level 2" click 890 577 Start
check "level 2's kitchen comes" wait_for_line '^target OmletFryerIngrdientScript at ' 20 "$into_level"
sleep 4
shot level-2
# The sitting ends as the desktop session would end it; the game settles and saves on its quit event.
kill -TERM "$game_pid" 2>/dev/null
if check "the game ends when the session does" game_ended 10; then
  check "the game ends cleanly" test "$game_rc" -eq 0
else
  stop_display && start_display # the relaunch still gets its turn
fi

check "relaunch: the game opens on the same data folder" launch second
check "relaunch: no language popup, straight to the map" hub_up
check "relaunch: the first screen shows over the map" wait_for_line '^target Close at ' 5
sleep 3
shot relaunch-map
check "relaunch: the language is not asked again" eval '! grep -qE "^target Row:English at " "$log"'
check "relaunch: a returning player stays on the map" eval '! grep -qE "^target OmletFryerIngrdientScript at " "$log"'
# The relaunched run's own log holds the save it loaded: level 1-1 played and starred.
check "relaunch: level 1 kept its star" grep -qE '"subLevelInfo":\[\{"subLevelStatus":2,"starValue":1' "$out/data/grillora.log"
check "relaunch: the start lesson stays learnt" grep -qE '"GameStartHelpCompleted":true' "$out/data/grillora.log"
kill -TERM "$game_pid" 2>/dev/null
wait "$game_pid"
game_pid=

echo "journey window test: $passed of $((passed + failed)) checks passed"
[ "$failed" -eq 0 ]
