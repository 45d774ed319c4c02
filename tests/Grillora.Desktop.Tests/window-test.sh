#!/usr/bin/env bash
# Opens the real game window under Xvfb and drives it as a player would: with GL, with software
# drawing, on a display without GL, with no audio device, and with no display at all.
# Prints one "pass NAME" or "fail NAME: why" line per check; exits non-zero if any failed.
# Usage: window-test.sh GAME_BINARY OUT_DIR
set -uo pipefail

game=$(realpath "$1")
out=$(realpath -m "$2")
mkdir -p "$out"
passed=0
failed=0

pass() { echo "pass $1"; passed=$((passed + 1)); }
fail() { echo "fail $1: $2"; failed=$((failed + 1)); }
check() {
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

start_display() { # start_display NUMBER [Xvfb options...]
  display=":$1"
  shift
  Xvfb "$display" -screen 0 2560x1440x24 -nolisten tcp "$@" >"$out/xvfb$display.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do
    DISPLAY=$display xdotool getmouselocation >/dev/null 2>&1 && return 0
    sleep 0.1
  done
  echo "Xvfb $display did not start" >&2
  return 1
}

stop_display() {
  [ -n "$game_pid" ] && kill -KILL "$game_pid" 2>/dev/null && wait "$game_pid" 2>/dev/null
  game_pid=
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null
  xvfb_pid=
}

wait_for_line() { # wait_for_line PATTERN [SECONDS]: the test log gets a line matching PATTERN
  local pattern=$1 limit=${2:-20}
  for _ in $(seq $((limit * 10))); do
    grep -qE "$pattern" "$log" 2>/dev/null && return 0
    sleep 0.1
  done
  why="no line matching '$pattern' in $log"
  return 1
}

start_game() { # start_game NAME [VAR=value...]: runs the game on its own data folder
  local name=$1
  shift
  log="$out/$name.log"
  rm -rf "$out/$name-data" "$log"
  env "$@" DISPLAY="$display" "$game" --data-dir "$out/$name-data" --test-log "$log" >"$out/$name.stdout" 2>"$out/$name.stderr" &
  game_pid=$!
  wait_for_line '^first frame' 30 || { why="the window never drew: $(tail -3 "$out/$name.stderr")"; return 1; }
  wid=$(DISPLAY=$display xdotool search --onlyvisible --name '^Grillora$' | head -1)
  [ -n "$wid" ] || { why="no window named Grillora"; return 1; }
  # No window manager here: put the window where the whole of it is on the screen.
  DISPLAY=$display xdotool windowmove "$wid" 0 0
}

last_button_position() { grep -E '^button at' "$log" | tail -1 | awk '{print $3, $4}'; }

click_button() { # click_button N: clicks where the game says its button is, and sees press N arrive
  read -r x y < <(last_button_position)
  DISPLAY=$display xdotool mousemove --window "$wid" "$x" "$y" sleep 0.2 click 1
  wait_for_line "^clicked test button $1\$" 5
}

resize_to() { # resize_to W H: the game sees the new size and draws at it
  DISPLAY=$display xdotool windowsize "$wid" "$1" "$2"
  wait_for_line "^size $1x$2 points $1x$2 pixels" 5 && sleep 0.5
}

pixel() { convert "$1" -format "%[fx:int(255*p{$2,$3}.r)],%[fx:int(255*p{$2,$3}.g)],%[fx:int(255*p{$2,$3}.b)]" info:; }

# The picture is the window's size, and each corner shows its marker: nothing is cut off or stretched.
whole_at() { # whole_at W H NAME
  local w=$1 h=$2 shot="$out/$3.png"
  DISPLAY=$display import -window "$wid" "$shot" 2>/dev/null
  local size
  size=$(identify -format '%wx%h' "$shot")
  [ "$size" = "${w}x${h}" ] || { why="screenshot is $size, not ${w}x${h}"; return 1; }
  local want=("255,0,0" "0,255,0" "0,0,255" "255,0,255")
  local at=("8 8" "$((w - 9)) 8" "8 $((h - 9))" "$((w - 9)) $((h - 9))")
  for i in 0 1 2 3; do
    local got
    got=$(pixel "$shot" ${at[$i]})
    [ "$got" = "${want[$i]}" ] || { why="corner $i of $shot is $got, not ${want[$i]}"; return 1; }
  done
}

# Sharp: the frame was drawn at the window's own pixels, so a one-pixel line stays one pixel of solid ink
# somewhere rather than a blur of two half-tones.
sharp_at() { # sharp_at NAME
  local shot="$out/$1.png"
  local dark
  dark=$(convert "$shot" -crop 600x300+0+0 -fx 'luma<0.35?1:0' -format '%[fx:int(mean*w*h)]' info:)
  [ "$dark" -gt 200 ] || { why="only $dark dark pixels where the fine lines and text are in $shot"; return 1; }
}

stop_game() { # stop_game: closes it as the session ending would, and sees a clean exit
  kill -TERM "$game_pid" 2>/dev/null
  local rc=0
  wait "$game_pid" || rc=$?
  game_pid=
  [ "$rc" -eq 0 ] || { why="exit code $rc: $(tail -3 "$out"/*.stderr | tr '\n' ' ')"; return 1; }
  grep -qE '^quit after [0-9]+ frames' "$log" || { why="no quit line"; return 1; }
}

cleanup() { stop_display; }
trap cleanup EXIT

with_gl() {
  check "gl: it draws with GL" grep -q '^renderer gl$' "$log"
  check "gl: sound goes to the dummy device" grep -q '^audio dummy$' "$log"
  check "gl: a click reaches the button" click_button 1
  check "gl: 16:9 is whole" whole_at 1280 720 gl-16x9
  check "gl: 16:9 is sharp" sharp_at gl-16x9
  check "gl: resized to 4:3" resize_to 960 720
  check "gl: 4:3 is whole" whole_at 960 720 gl-4x3
  check "gl: 4:3 is sharp" sharp_at gl-4x3
  check "gl: a click reaches the button at 4:3" click_button 2
  check "gl: resized to 21:9" resize_to 1680 720
  check "gl: 21:9 is whole" whole_at 1680 720 gl-21x9
  check "gl: 21:9 is sharp" sharp_at gl-21x9
  check "gl: a click reaches the button at 21:9" click_button 3
  local rc=0 said
  said=$(DISPLAY=$display "$game" --data-dir "$out/gl-data" 2>&1 >/dev/null) || rc=$?
  why="exit code $rc, said: $said"
  check "a second copy on the same folder says so and exits" test "$rc" -ne 0 -a "$(echo "$said" | grep -c 'already running')" -eq 1
  check "gl: closing quits cleanly" stop_game
}

with_software() {
  check "software: it draws in software" grep -q '^renderer software$' "$log"
  check "software: no audio device is no error" grep -q '^audio none' "$log"
  check "software: a click reaches the button" click_button 1
  check "software: resized to 21:9" resize_to 1680 720
  check "software: 21:9 is whole" whole_at 1680 720 software-21x9
  check "software: 21:9 is sharp" sharp_at software-21x9
  check "software: resized to 4:3" resize_to 960 720
  check "software: 4:3 is whole" whole_at 960 720 software-4x3
  check "software: a click reaches the button at 4:3" click_button 2
  check "software: closing quits cleanly" stop_game
}

without_gl() {
  check "no GL: it fell back to software" grep -q '^renderer software (no GL' "$log"
  check "no GL: a click reaches the button" click_button 1
  check "no GL: 16:9 is whole" whole_at 1280 720 nogl-16x9
  check "no GL: closing quits cleanly" stop_game
}

# With GL (Mesa's software GL under Xvfb) and the dummy audio driver.
if start_display 91; then
  check "gl: the window opens and draws" start_game gl SDL_AUDIO_DRIVER=dummy && with_gl
  stop_display
fi

# Software drawing, asked for, and an audio driver that does not exist: no sound, no error.
if start_display 92; then
  check "software: the window opens and draws" start_game software GRILLORA_RENDERER=software SDL_AUDIO_DRIVER=nonesuch && with_software
  stop_display
fi

# A display with no GL at all: the game falls back to software drawing by itself.
if start_display 93 -extension GLX; then
  check "no GL: the window opens and draws" start_game nogl SDL_AUDIO_DRIVER=dummy && without_gl
  stop_display
fi

# No display at all: one clear line, and a non-zero exit.
nodisplay_rc=0
nodisplay_err=$(env -u DISPLAY -u WAYLAND_DISPLAY -u SDL_VIDEO_DRIVER "$game" --data-dir "$out/nodisplay-data" 2>&1 >/dev/null) || nodisplay_rc=$?
why="exit code $nodisplay_rc, said: $nodisplay_err"
check "no display: one clear line and a non-zero exit" test "$nodisplay_rc" -ne 0 -a "$(echo "$nodisplay_err" | wc -l)" -eq 1 -a "$(echo "$nodisplay_err" | grep -c 'needs a display')" -eq 1

echo "window test: $passed of $((passed + failed)) checks passed"
[ "$failed" -eq 0 ]
