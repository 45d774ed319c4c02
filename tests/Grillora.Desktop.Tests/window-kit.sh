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
