# The set-up that the real-window scripts share: a virtual screen under Xvfb, the game's test log, and one
# "pass NAME" or "fail NAME: why" line per check. Sourced with $out set to the script's output folder.
# Each script keeps its own count in $passed and $failed.

passed=0
failed=0

pass() { echo "pass $1"; passed=$((passed + 1)); }
fail() { echo "fail $1: $2"; failed=$((failed + 1)); }
check() { # check NAME COMMAND...: passes when the command succeeds; a failing one may say why in $why
  local name=$1
  shift
  why=
  if "$@"; then pass "$name"; else fail "$name" "${why:-}"; return 1; fi
}

display=
xvfb_pid=
game_pid=
log=
wid=

# The virtual screen's size; a script may ask for another before it starts one.
screen_size=${screen_size:-2560x1440x24}

start_display() { # start_display [Xvfb options...]: a fresh virtual screen on a free display number
  local number_file="$out/display-number"
  rm -f "$number_file"
  Xvfb -displayfd 3 -screen 0 "$screen_size" -nolisten tcp "$@" 3>"$number_file" >"$out/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do
    if [ -s "$number_file" ]; then
      display=":$(head -1 "$number_file")"
      DISPLAY=$display xdotool getmouselocation >/dev/null 2>&1 && return 0
    fi
    sleep 0.1
  done
  echo "Xvfb did not start: $(tail -n 3 "$out/xvfb.log")" >&2
  return 1
}

stop_display() { # stop_display: the game, if it still runs, then the virtual screen
  [ -n "$game_pid" ] && kill -KILL "$game_pid" 2>/dev/null && wait "$game_pid" 2>/dev/null
  game_pid=
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null
  xvfb_pid=
}
trap stop_display EXIT

lines() { wc -l <"$log"; }

wait_for_line() { # wait_for_line PATTERN [SECONDS] [FROM_LINE]: the test log gets a line matching PATTERN
  local pattern=$1 limit=${2:-20} from=${3:-1}
  for _ in $(seq $((limit * 10))); do
    tail -n +"$from" "$log" 2>/dev/null | grep -qE "$pattern" && return 0
    sleep 0.1
  done
  why="no line matching '$pattern' in $log"
  return 1
}

find_window() { # find_window: the game's window, moved where the whole of it is on the screen (no window manager)
  wid=$(DISPLAY=$display xdotool search --onlyvisible --name '^Grillora$' | head -1)
  [ -n "$wid" ] || { why="no window named Grillora"; return 1; }
  DISPLAY=$display xdotool windowmove "$wid" 0 0
}

target_position() { # target_position NAME [NTH]: where the game said that thing to press is, in window points (NTH last)
  grep -E "^target $1 at " "$log" | awk '{print $(NF - 1), $NF}' | tail -n "${2:-1}" | head -1
}

shot() { DISPLAY=$display import -window "$wid" "$out/$1.png" 2>/dev/null; }

game_ended() { # game_ended [SECONDS]: the game ended by itself within the time; its exit code is in $game_rc
  game_rc=
  for _ in $(seq $((${1:-5} * 10))); do
    if ! kill -0 "$game_pid" 2>/dev/null; then
      game_rc=0
      wait "$game_pid" || game_rc=$?
      game_pid=
      return 0
    fi
    sleep 0.1
  done
  return 1
}

# A new player's game: the launch on a script's data folder, and clicks that hold the game to what they reached.
launch() { # launch NAME: the game from its logo scene on the journey's data folder
  log="$out/$1.log"
  rm -f "$log"
  DISPLAY="$display" SDL_AUDIO_DRIVER=dummy "$game" --data-dir "$out/data" --test-log "$log" --scene 0 \
    >"$out/$1.stdout" 2>"$out/$1.stderr" &
  game_pid=$!
  wait_for_line '^first frame' 30 || { why="the window never drew: $(tail -n 3 "$out/$1.stderr")"; return 1; }
  find_window
}

# click X Y WHAT: a press and release there; the game's own line says what it reached, and it must be WHAT.
# Popups grow in, and the game names a button's place as it first appears: one on a grown popup is clicked at
# its place on the finished popup, measured once on a screenshot of this 1280x720 window.
click() {
  local x=$1 y=$2 what=$3 from
  from=$(($(lines) + 1))
  DISPLAY=$display xdotool mousemove --window "$wid" "$x" "$y" sleep 0.05 mousedown 1 sleep 0.05 mouseup 1
  wait_for_line "^press at $x $y on " 2 "$from" || { why="the click at $x $y reached no line"; return 1; }
  local hit
  hit=$(tail -n +"$from" "$log" | grep -E "^press at $x $y on " | head -1 | sed 's/.* on //')
  why="the click at $x $y reached '$hit', not '$what'"
  [ "$hit" = "$what" ]
}

press() { # press NAME: clicks a thing where the game says it is
  local x y
  read -r x y < <(target_position "$1")
  [ -n "${x:-}" ] || { why="the game named no target '$1'"; return 1; }
  click "$x" "$y" "$1"
}

# The game's own clock, from its "game time N s" lines: a loaded machine slows the game rather than racing it.
game_seconds() { grep -E '^game time [0-9]+ s' "$log" | tail -n 1 | awk '{print $3} END {if (NR == 0) print 0}'; }
