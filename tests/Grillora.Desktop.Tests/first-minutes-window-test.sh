#!/usr/bin/env bash
# A new player's first minutes in the real window under Xvfb, with the mouse only, from an empty data folder. The
# player knows nothing of the game: where the tutorial's hand points they click, and anywhere when told to touch;
# otherwise they press the obvious button (the next level on the map, Start, Play, Continue, Ok, Claim, Open, Close) and
# in the kitchen serve what the customers ask for. Everything they go by is what the game shows, as its test log
# names it: the help's hand and speech panel, the buttons on screen, the customers' orders and what the stoves,
# plates and cups hold. The save is never read to decide. Halfway the game is closed and launched again, and once
# more at the end, and the map must show the same progress each time.
# At every help step it checks that the girl's speech panel leaves what the hand points at in view. When the
# player is stuck it names the screen and keeps a picture of it.
# Prints one "pass NAME" or "fail NAME: why" line per check; exits non-zero if any failed.
# Usage: first-minutes-window-test.sh GAME_BINARY OUT_DIR [GAME_MINUTES]
set -uo pipefail

game=$(realpath "$1")
out=$(realpath -m "$2")
minutes=${3:-10}
mkdir -p "$out"
rm -rf "$out/data" "$out"/*.png
screen_size=1920x1080x24
source "$(dirname "$0")/window-kit.sh"

# The obvious buttons, in the order a player tries them: what hands something over or moves the story on first,
# Close last.
obvious=(NextButton Ok Claim Open Collect Continue Play Start Close)
# The game time of the sittings before this one, and how long a screen may stay as it is before the player is stuck.
played_before=0
stuck_seconds=60
# What the player saw last, for the summary and the stuck report.
helps_seen=()
covers=0
help_steps=0
clicks=0
results_shot=0
shots=0
last_help=
help_since=0
help_clicks=0
last_change=$SECONDS
last_look=
last_shown=
shown_since=0
refused=()

now() { echo "${EPOCHREALTIME/./}" | cut -c1-13; } # milliseconds
last_line() { grep -E "^$1" "$log" | tail -n 1; }
total_seconds() { echo $((played_before + $(game_seconds))); }

moment() { # moment NAME: a picture of this moment, kept for the record
  shots=$((shots + 1))
  shot "$(printf '%02d' "$shots")-$1"
}

tap() { # tap X Y: a click as a person makes it; returns what the game says it reached
  local x=$1 y=$2 from
  from=$(($(lines) + 1))
  DISPLAY=$display xdotool mousemove --window "$wid" "$x" "$y" sleep 0.05 mousedown 1 sleep 0.08 mouseup 1
  clicks=$((clicks + 1))
  for _ in $(seq 20); do
    hit=$(tail -n +"$from" "$log" | grep -E "^press at $x $y on " | head -1 | sed 's/.* on //')
    [ -n "$hit" ] && return 0
    sleep 0.05
  done
  hit="nothing answered"
}

# The screen as the player reads it: the help, the buttons, the kitchen. A change of any of them is progress.
look() {
  help_line=$(last_line 'help ')
  shown_line=$(last_line 'shown ')
  kitchen_line=$(last_line 'kitchen ')
  local seen="${help_line%% box*} ${help_line##* prompt }|$shown_line|${kitchen_line%%;*}"
  if [ "$shown_line" != "$last_shown" ]; then
    last_shown=$shown_line
    shown_since=$(now)
  fi
  if [ "$seen" != "$last_look" ]; then
    last_look=$seen
    last_change=$SECONDS
  fi
}

# The "shown" line lists what a click would reach now, as NAME@X,Y.
on_screen() { [[ "|${shown_line#shown }" == *"|$1@"* ]]; }

shown_position() { # shown_position NAME: where that thing is, the last of its name on the line
  awk -v want="$1" -v RS='|' '{ at = match($0, /@[0-9-]+,[0-9-]+$/); if (at && substr($0, 1, at - 1) == want) { split(substr($0, at + 1), p, ","); x = p[1]; y = p[2] } } END { if (x != "") print x, y }' < <(printf "%s" "${shown_line#shown }")
}

screen_name() { # what a person would call the screen: the help and its step, or the buttons on it
  if [ "${help_line:-help none}" != "help none" ]; then
    echo "${help_line%% hand*}"
  elif [[ "${kitchen_line:-kitchen off}" != "kitchen off" ]]; then
    echo "the kitchen (${kitchen_line%%;*})"
  else
    echo "a screen with ${shown_line#shown }"
  fi
}

boxes_overlap() { # boxes_overlap L T R B L T R B
  [ "$1" -lt "$7" ] && [ "$5" -lt "$3" ] && [ "$2" -lt "$8" ] && [ "$6" -lt "$4" ]
}

# A help step: read it for a moment, check that the panel leaves the target in view, then do what it asks.
follow_help() {
  # The step as the player tells it apart: a target that pulses or grows in is still the same step.
  local step="${help_line%% box*} ${help_line##* prompt }"
  if [ "$step" != "$last_help" ]; then
    last_help=$step
    help_since=$(now)
    help_clicks=0
    help_steps=$((help_steps + 1))
    return
  fi
  # A person reads the line first; popups grow in the while.
  [ $(($(now) - help_since)) -lt 1500 ] && return
  local id=${help_line#help }
  id=${id%% step*}
  if [[ " ${helps_seen[*]:-} " != *" $id "* ]]; then
    helps_seen+=("$id")
    moment "help-${id##* }"
  fi
  # A step that did not move on after three clicks is looked at again later, not clicked for ever.
  [ "$help_clicks" -ge 3 ] && [ $(($(now) - help_since)) -lt 8000 ] && return
  read -r -a w <<<"$help_line"
  local i prompt=no target= box=() speech=()
  for ((i = 0; i < ${#w[@]}; i++)); do
    case ${w[i]} in
    on) target=${w[i + 1]} ;;
    box) box=("${w[@]:i+1:4}") ;;
    speech) [ "${w[i + 1]}" != none ] && speech=("${w[@]:i+1:4}") ;;
    prompt) prompt=${w[i + 1]} ;;
    esac
  done
  if [ "$prompt" = yes ]; then
    tap 640 360
  elif [ -n "$target" ] && [ ${#box[@]} -eq 4 ]; then
    if [ ${#speech[@]} -eq 4 ] && boxes_overlap "${speech[@]}" "${box[@]}"; then
      covers=$((covers + 1))
      echo "  the speech panel ${speech[*]} covers $target ${box[*]} at: ${help_line%% hand*}"
      moment covered
    fi
    tap $(((box[0] + box[2]) / 2)) $(((box[1] + box[3]) / 2))
  else
    return # a step that passes by itself or while the kitchen cooks
  fi
  help_clicks=$((help_clicks + 1))
  help_since=$(now)
}

# The kitchen as a player plays it: serve a dish someone asks for, top a dish towards what someone asks for, take a
# cooked dish off the stove, start a dish while more are asked for than are on their way, throw away what nobody
# wants when the plates are full. One click a turn.
declare -A discard_since=()
play_kitchen() {
  local -a wants=() stoves=() plates=() cups=() trays=()
  local part kind what x y
  IFS=';' read -r -a parts <<<"${kitchen_line#kitchen wants}"
  read -r -a wants <<<"${parts[0]}"
  for part in "${parts[@]:1}"; do
    read -r kind what x y <<<"$part"
    case $kind in
    stove) stoves+=("$what $x $y") ;;
    plate) plates+=("$what $x $y") ;;
    cup) cups+=("$what $x $y") ;;
    tray) trays+=("$what $x $y") ;;
    esac
  done
  local entry want
  # Serve.
  for entry in "${plates[@]}"; do
    read -r what x y <<<"$entry"
    for want in "${wants[@]}"; do
      [ "$what" = "$want" ] && { tap "$x" "$y"; return; }
    done
  done
  for entry in "${cups[@]}"; do
    read -r what x y <<<"$entry"
    [ "${what%%/*}" = READY ] || continue
    for want in "${wants[@]}"; do
      [ "${what#*/}" = "$want" ] && { tap "$x" "$y"; return; }
    done
  done
  # A burnt pan is emptied by clicking it until it is.
  for entry in "${stoves[@]}"; do
    read -r what x y <<<"$entry"
    [ "${what%%/*}" = BURNED ] && { tap "$x" "$y"; return; }
  done
  # Top a dish that nobody takes as it is but that a topping makes into one asked for: A_OMLET and
  # A_OMLET_WITH_BREAD_AND_BUTTER share their base, and the missing topping's tray is named A_BUTTER.
  local empty=0 held=0
  for entry in "${plates[@]}"; do
    read -r what x y <<<"$entry"
    if [ "$what" = - ]; then
      empty=$((empty + 1))
      continue
    fi
    held=$((held + 1))
    local base=${what%%_WITH_*} have=
    [ "$what" != "$base" ] && have="_${what#*_WITH_}_"
    have=${have//_AND_/_}
    for want in "${wants[@]}"; do
      [ "${want%%_WITH_*}" = "$base" ] && [ "$want" != "$what" ] || continue
      local need="_${want#*_WITH_}_" topping ok=yes
      need=${need//_AND_/_}
      for topping in ${have//_/ }; do
        [[ "$need" == *"_${topping}_"* ]] || ok=no
      done
      [ "$ok" = yes ] || continue
      for topping in ${need//_/ }; do
        [[ "$have" == *"_${topping}_"* ]] && continue
        local tray
        for tray in "${trays[@]}"; do
          read -r kind x y <<<"$tray"
          [ "$kind" = "${base%%_*}_$topping" ] && { tap "$x" "$y"; return; }
        done
      done
    done
  done
  # Take a cooked dish off the stove onto a free plate.
  if [ "$empty" -gt 0 ]; then
    for entry in "${stoves[@]}"; do
      read -r what x y <<<"$entry"
      [ "${what%%/*}" = READY ] && { tap "$x" "$y"; return; }
    done
  fi
  # Start a dish while more are asked for than are on the plates and stoves. Cups fill by themselves.
  local asked=0 coming=$held
  for want in "${wants[@]}"; do
    local cupped=no
    for entry in "${cups[@]}"; do
      read -r what x y <<<"$entry"
      [ "${what#*/}" = "$want" ] && cupped=yes
    done
    [ "$cupped" = no ] && asked=$((asked + 1))
  done
  local idle=
  for entry in "${stoves[@]}"; do
    read -r what x y <<<"$entry"
    case ${what%%/*} in
    START_COOKING | READY) coming=$((coming + 1)) ;;
    IDLE | NONE) idle=yes ;;
    esac
  done
  if [ "$asked" -gt "$coming" ] && [ -n "$idle" ]; then
    for entry in "${trays[@]}"; do
      read -r kind x y <<<"$entry"
      # The base tray: its ingredient starts a stove (the egg basket of the diner).
      [ "$kind" = A_EGG ] && { tap "$x" "$y"; return; }
    done
  fi
  # Every plate holds a dish nobody asks for: the one held longest goes in the bin, by clicks in a row.
  if [ "$empty" -eq 0 ] && [ "$held" -gt 0 ] && [ "$(($(now) - ${discard_since[full]:-$(now)}))" -gt 8000 ]; then
    read -r what x y <<<"${plates[0]}"
    for _ in 1 2 3 4; do tap "$x" "$y"; done
    discard_since[full]=$(now)
    return
  fi
  [ "$empty" -eq 0 ] && [ -z "${discard_since[full]:-}" ] && discard_since[full]=$(now)
  [ "$empty" -gt 0 ] && unset 'discard_since[full]'
  return 0
}

# Once the lessons have shown the upgrades, the player buys one with the coins they earned: the start popup's
# Upgrades, then each upgrade in turn and its Upgrade button until the coin counter goes down.
bought=no
upgrade_due() { [ "$bought" = no ] && [[ " ${helps_seen[*]:-} " == *" map HELP_GAME_UPGRADE "* ]]; }

buy_an_upgrade() {
  local x y row coins_before
  read -r x y < <(shown_position Upgrades)
  [ -n "${x:-}" ] || return 1
  coins_before=$(last_line 'coins ' | awk '{print $2}')
  tap "$x" "$y"
  [ "$hit" = Upgrades ] || return 1
  sleep 2
  look
  local rows closes
  rows=$(tr '|' '\n' <<<"${shown_line#shown }" | grep -E '^Row:' | sed 's/@.*//' | awk '!seen[$0]++')
  closes=$(grep -o '|Close@' <<<"|${shown_line#shown }" | wc -l)
  for row in $rows; do
    look
    read -r x y < <(shown_position "$row")
    [ -n "${x:-}" ] || continue
    tap "$x" "$y"
    sleep 1.5
    look
    if on_screen UpgradeButton; then
      read -r x y < <(shown_position UpgradeButton)
      tap "$x" "$y"
      sleep 2
      local coins_now
      coins_now=$(last_line 'coins ' | awk '{print $2}')
      if [ "${coins_now:-0}" -lt "${coins_before:-0}" ]; then
        bought="$row for $((coins_before - coins_now)) coins"
        moment upgrade-bought
        return 0
      fi
    fi
    # Short of coins, or a locked row's word: the popup that came over the list is closed, and the next row tried.
    look
    if [ "$(grep -o '|Close@' <<<"|${shown_line#shown }" | wc -l)" -gt "$closes" ]; then
      read -r x y < <(shown_position Close)
      tap "$x" "$y"
      sleep 1
    fi
  done
  bought=tried
  return 1
}

# Off the kitchen and with no help: the obvious button, else the map's next level (the button drawn as current).
press_obvious() {
  local name x y
  # A person reads a new screen for a moment, and a help that comes with it shows in the while.
  [ $(($(now) - shown_since)) -lt 1500 ] && return 0
  if upgrade_due && on_screen Start && on_screen Upgrades; then
    buy_an_upgrade
    return 0
  fi
  for name in "${obvious[@]}"; do
    on_screen "$name" || continue
    [[ " ${refused[*]:-} " == *" $name "* ]] && continue
    read -r x y < <(shown_position "$name")
    [ -n "${x:-}" ] || continue
    if [ "$name" = NextButton ] && [ "$results_shot" -lt 2 ]; then
      results_shot=$((results_shot + 1))
      moment "result-$results_shot"
    fi
    tap "$x" "$y"
    # A button under another popup meets that popup: the player leaves it for a while and tries the next.
    [ "$hit" = "$name" ] || refused+=("$name")
    return 0
  done
  if on_screen Body; then
    [[ " ${refused[*]:-} " == *" level "* ]] && return 1
    read -r _ x y < <(current_button)
    [ -n "${x:-}" ] || return 1
    # Only a button that a click would reach: not one under a popup.
    [[ "|${shown_line#shown }|" == *"|Body@$x,$y|"* ]] || return 1
    tap "$x" "$y"
    [ "$hit" = Body ] || refused+=(level)
    return 0
  fi
  return 1
}

# The level the map marks as the one to play next, as the player reads it off the map.
current_level() { current_button | awk '{print $1}'; }

# The number of the level button drawn as current, and where it is: each button's latest line counts.
current_button() {
  grep -E '^level [0-9]+ ' "$log" | awk '{latest[$2] = $3 " " $5 " " $6} END {for (n in latest) {split(latest[n], f, " "); if (f[1] == "Current") print n, f[2], f[3]}}' | head -n 1
}

# Plays until the game time reaches LIMIT seconds over all sittings, or the player is stuck. With "map" it goes on
# after the limit until the map or the next start popup is up with no help on it, as a player stops between levels.
play_until() { # play_until LIMIT [map]
  local limit=$1 stop_on=${2:-}
  refused=()
  local refused_at=$SECONDS
  while true; do
    look
    if [ "$(total_seconds)" -ge "$limit" ]; then
      [ -z "$stop_on" ] && return 0
      # Between levels: the map, or the next level's start popup that opens on it by itself.
      [ "$help_line" = "help none" ] && [[ "${kitchen_line:-kitchen off}" == "kitchen off" ]] &&
        { on_screen Body || on_screen Start; } && ! on_screen NextButton && [ -n "$(current_level)" ] &&
        ! upgrade_due && return 0
    fi
    if [ $((SECONDS - last_change)) -ge "$stuck_seconds" ]; then
      why="stuck for $stuck_seconds s on $(screen_name)"
      shot stuck
      return 1
    fi
    [ $((SECONDS - refused_at)) -ge 10 ] && { refused=(); refused_at=$SECONDS; }
    if [ "${help_line:-help none}" != "help none" ]; then
      follow_help
    elif [[ -n "$kitchen_line" && "$kitchen_line" != "kitchen off" ]]; then
      play_kitchen
    else
      press_obvious || true
    fi
    sleep 0.3
  done
}

relaunch() { # relaunch NAME: the desktop session closes the game, and it is started again on the same folder
  local before
  before=$(current_level)
  played_before=$(total_seconds)
  kill -TERM "$game_pid" 2>/dev/null
  check "$1: the game ends when the session does" game_ended 15 || { stop_display && start_display; }
  check "$1: the game opens on the same data folder" launch "$1"
  check "$1: no language popup, straight to the map" wait_for_line '^target Body at ' 60
  check "$1: the language is not asked again" eval '! grep -qE "^target Row:English at " "$log"'
  sleep 5
  moment "$1-map"
  check "$1: the map marks the same level to play next ($before)" test "$(current_level)" = "$before"
  last_help=
  last_change=$SECONDS
}

start_display || exit 1

check "first launch: the logo opens on an empty data folder" launch first
check "first launch: the language popup comes" wait_for_line '^target Use at ' 60
sleep 1.5 # the popup's entrance
check "first launch: English is chosen by a click" press "Row:English"
check "first launch: Use goes on to the map" press Use
wait_for_line '^target Close at ' 20
sleep 2
moment first-screen

half=$((minutes * 30))
check "the first $((half / 60)) minutes are played by a new player" play_until "$half" map
echo "figures: $(total_seconds) s of game time, level $(current_level) next, $clicks clicks, $help_steps help steps"
relaunch middle
check "the next $((half / 60)) minutes are played on after the relaunch" play_until $((minutes * 60)) map
echo "figures: $(total_seconds) s of game time, level $(current_level) next, $clicks clicks, $help_steps help steps"
moment last-map
relaunch end

echo "helps passed: ${helps_seen[*]:-none}"
echo "upgrade bought with earned coins: $bought"
check "an upgrade was bought with the coins earned" test "${bought%% *}" != no -a "$bought" != tried
check "the speech panel covered no target the hand pointed at" test "$covers" -eq 0
check "the start help was met on the way" eval '[[ " ${helps_seen[*]:-} " == *" map HELP_GAME_START "* ]]'
check "the kitchen's first lesson was met on the way" eval '[[ " ${helps_seen[*]:-} " == *" kitchen A_OMLET "* ]]'
kill -TERM "$game_pid" 2>/dev/null
wait "$game_pid"
game_pid=

echo "first minutes window test: $passed of $((passed + failed)) checks passed"
[ "$failed" -eq 0 ]
