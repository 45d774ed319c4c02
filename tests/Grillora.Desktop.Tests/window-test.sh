#!/usr/bin/env bash
# Opens the real game window under Xvfb and drives it as a player would: with GL, with software
# drawing, on a display without GL, with no audio device, and with no display at all.
# Prints one "pass NAME" or "fail NAME: why" line per check; exits non-zero if any failed.
# Usage: window-test.sh GAME_BINARY OUT_DIR
set -uo pipefail

game=$(realpath "$1")
out=$(realpath -m "$2")
mkdir -p "$out"
source "$(dirname "$0")/window-kit.sh"

start_game() { # start_game NAME [VAR=value...] [-- GAME_ARGS...]: runs the game on its own data folder
  local name=$1 vars=() game_args=()
  shift
  while [ $# -gt 0 ] && [ "$1" != -- ]; do vars+=("$1"); shift; done
  [ "${1:-}" = -- ] && shift && game_args=("$@")
  log="$out/$name.log"
  rm -rf "$out/$name-data" "$log"
  env "${vars[@]}" DISPLAY="$display" "$game" --data-dir "$out/$name-data" --test-log "$log" "${game_args[@]}" \
    >"$out/$name.stdout" 2>"$out/$name.stderr" &
  game_pid=$!
  wait_for_line '^first frame' 30 || { why="the window never drew: $(tail -n 3 "$out/$name.stderr")"; return 1; }
  find_window
}

press() { # press NAME: presses and releases on it, as a person would
  local x y
  read -r x y < <(target_position "$1")
  [ -n "$x" ] || { why="the game named no target '$1'"; return 1; }
  DISPLAY=$display xdotool mousemove --window "$wid" "$x" "$y" sleep 0.1 mousedown 1 sleep 0.1 mouseup 1
}

click_button() { # click_button N: clicks the test button, and sees exactly press N arrive
  press "test button" || return 1
  wait_for_line "^clicked test button $1\$" 5 || return 1
  sleep 0.3
  local clicks
  clicks=$(grep -c '^clicked test button' "$log")
  why="$clicks presses arrived, not $1"
  [ "$clicks" -eq "$1" ]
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

game_exits_cleanly() { # game_exits_cleanly: the game ends within 10 s, with code 0 and its quit line
  for _ in $(seq 100); do
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  local rc=0
  wait "$game_pid" || rc=$?
  game_pid=
  [ "$rc" -eq 0 ] || { why="exit code $rc: $(tail -n 3 "$log" | tr '\n' ' ')"; return 1; }
  grep -qE '^quit after [0-9]+ frames' "$log" || { why="no quit line"; return 1; }
  # The test scene reports the quit event that reached it.
  if grep -q '^target test button' "$log" && ! grep -qE '^game quit$' "$log"; then
    why="the game's quit event did not fire"
    return 1
  fi
}

stop_game() { # stop_game: closes it as the session ending would
  kill -TERM "$game_pid" 2>/dev/null
  game_exits_cleanly
}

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
  check "gl: sound flowed to the device all along" sound_flowed
  check "an unexpected error goes to crash.log and fails the run" crashes_cleanly
}

# The feeder kept the dummy device supplied: about as many seconds of sound as of frames at 60 a second.
sound_flowed() {
  local seconds ran
  seconds=$(grep -oE 'and [0-9.]+ s of sound' "$log" | grep -oE '[0-9.]+')
  ran=$(grep -oE '^quit after [0-9]+' "$log" | grep -oE '[0-9]+')
  why="$seconds s of sound in $ran frames"
  awk -v s="$seconds" -v f="$ran" 'BEGIN { exit !(f >= 120 && s >= 0.8 * f / 60 ) }'
}

# A scene that does not exist makes the game throw as it starts: under test that is logged and fails.
crashes_cleanly() {
  local rc=0 said
  said=$(DISPLAY=$display "$game" --data-dir "$out/crash-data" --test-log "$out/crash.log" --scene 12345 2>&1 >/dev/null) || rc=$?
  why="exit code $rc, said: $said"
  [ "$rc" -ne 0 ] && [ "$(echo "$said" | wc -l)" -eq 1 ] && echo "$said" | grep -q 'unexpected error' &&
    grep -q 'No scene has this index' "$out/crash-data/crash.log"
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

cpu_ticks() { awk '{print $14 + $15}' "/proc/$game_pid/stat"; }

# Minimised, the game draws nothing and waits: at most 1 % of a core.
idle_while_minimised() {
  DISPLAY=$display xdotool windowminimize --sync "$wid"
  wait_for_line '^game pause True$' 5 || return 1
  sleep 0.5
  local before after hz
  hz=$(getconf CLK_TCK)
  before=$(cpu_ticks)
  sleep 5
  after=$(cpu_ticks)
  local used=$((after - before)) allowed=$((hz * 5 / 100))
  why="used $used ticks of $((hz * 5)) in 5 s, more than $allowed"
  [ "$used" -le "$allowed" ]
}

# Under a window manager: keys, full screen, minimise, restore and the close button.
with_window_manager() {
  DISPLAY=$display xdotool windowactivate --sync "$wid" 2>/dev/null
  check "desktop: Escape reaches the game" eval 'DISPLAY=$display xdotool key Escape && wait_for_line "^key Escape$" 5'
  check "desktop: F11 goes full screen" eval 'DISPLAY=$display xdotool key F11 && wait_for_line "^fullscreen True$" 5 && wait_for_line "^size 2560x1440 points" 5'
  sleep 0.5
  check "desktop: full screen is whole" whole_at 2560 1440 desktop-fullscreen
  check "desktop: a click reaches the button full screen" click_button 1
  check "desktop: Alt+Enter leaves full screen" eval 'DISPLAY=$display xdotool key alt+Return && wait_for_line "^fullscreen False$" 5'
  check "desktop: minimising pauses the game and loses the focus" idle_while_minimised
  check "desktop: minimising loses the focus" wait_for_line '^game focus False$' 5
  check "desktop: restoring resumes the game" eval 'DISPLAY=$display xdotool windowactivate "$wid" 2>/dev/null; wait_for_line "^game pause False$" 5 && wait_for_line "^game focus True$" 5'
  check "desktop: the close button quits through the game's quit event" eval 'DISPLAY=$display wmctrl -i -c "$wid" && game_exits_cleanly'
}

# The latest memory line names some whole or trimmed pictures, every one a texture ("raster 0"). One comes every
# few seconds.
pictures_are_textures() {
  local from line
  from=$(($(lines) + 1))
  wait_for_line '^memory ' 20 "$from" || return 1
  line=$(tail -n +"$from" "$log" | grep '^memory ' | tail -n 1)
  why="$line"
  [[ "$line" =~ \ textures\ ([0-9]+)\ raster\ 0\  ]] && [ "${BASH_REMATCH[1]}" -gt 0 ]
}

# The hub in the real window: Escape with nothing open asks to quit, and Yes closes the window.
hub_quits() {
  check "hub: the map is up" wait_for_line '^target icons/settings at' 30
  DISPLAY=$display xdotool windowactivate --sync "$wid" 2>/dev/null
  sleep 1 # the arrival's popups settle
  # Drawn with GL, a picture lives as a texture; kept as pixels too, it would take its memory twice.
  check "hub: the map's pictures are held as textures, not also as pixels" pictures_are_textures
  check "hub: Escape opens the quit popup" eval 'DISPLAY=$display xdotool key Escape && wait_for_line "^target Yes at" 5'
  sleep 0.5 # the popup's entrance
  check "hub: Yes closes the window with exit code 0" eval 'press Yes && game_exits_cleanly'
}

# The game's own interface kit, in the real window.
kit_showcase() {
  wait_for_line '^target Start at' 5
  sleep 1 # the popup's entrance
  check "kit: a click reaches the popup's Start button" eval 'press Start && wait_for_line "^log kit: pressed start$" 5'
  check "kit: typing reaches the text field" eval 'press Name && sleep 0.3 && DISPLAY=$display xdotool type --delay 50 "Ana" && wait_for_line "^typed a$" 5 && [ "$(grep "^typed " "$log" | cut -c7- | tr -d "\n")" = Ana ]'
  check "kit: the screen is drawn" eval 'DISPLAY=$display import -window "$wid" "$out/kit.png" && [ "$(convert "$out/kit.png" -format "%[fx:int(1000*standard_deviation)]" info:)" -gt 50 ]'
  check "kit: closing quits cleanly" stop_game
}

sound_bytes() { tr -d '\0' <"$1" | wc -c; }

# The press plays a quarter second of tone through the mixer; SDL's disk driver keeps what the device got.
press_plays_a_tone() {
  sleep 0.5
  local before after
  before=$(sound_bytes "$out/scaled-sound.raw")
  click_button 1 || return 1
  sleep 1
  after=$(sound_bytes "$out/scaled-sound.raw")
  why="$before bytes of sound before the press, $after after; a quarter second is 96000"
  [ "$before" -eq 0 ] && [ "$after" -ge 48000 ] && [ "$after" -le 192000 ]
}

# A desktop scaled to 150 %: the window opens larger and draws at its own pixels.
scaled_desktop() {
  check "scaled: the window follows the desktop's scale" wait_for_line '^size 1920x1080 points 1920x1080 pixels scale 1.5$' 5
  check "scaled: 150 % is whole" whole_at 1920 1080 scaled-150
  check "scaled: 150 % is sharp" sharp_at scaled-150
  check "scaled: a click reaches the button and plays its sound" press_plays_a_tone
  check "scaled: closing quits cleanly" stop_game
}

on_software_gl() {
  check "software GL: it draws on the processor instead" grep -q '^renderer software (GL draws on the processor: ' "$log"
  check "software GL: a click reaches the button" click_button 1
  check "software GL: closing quits cleanly" stop_game
}

without_gl() {
  check "no GL: it fell back to software" grep -q '^renderer software (no GL' "$log"
  check "no GL: a click reaches the button" click_button 1
  check "no GL: 16:9 is whole" whole_at 1280 720 nogl-16x9
  check "no GL: closing quits cleanly" stop_game
}

# With GL insisted on (Mesa's software GL under Xvfb) and the dummy audio driver.
if start_display; then
  check "gl: the window opens and draws" start_game gl GRILLORA_RENDERER=gl SDL_AUDIO_DRIVER=dummy && with_gl
  stop_display
fi

# Left to choose, on a GL that rasterises on the processor, the game draws on the processor itself.
if start_display; then
  check "software GL: the window opens and draws" start_game chosen SDL_AUDIO_DRIVER=dummy && on_software_gl
  stop_display
fi

# A window manager, for what only one can do: full screen, minimise, the close button.
if start_display; then
  DISPLAY=$display openbox >"$out/openbox.log" 2>&1 &
  wm_pid=$!
  sleep 0.5
  check "desktop: the window opens and draws" start_game desktop SDL_AUDIO_DRIVER=dummy && with_window_manager
  kill "$wm_pid" 2>/dev/null
  stop_display
fi

if start_display; then
  DISPLAY=$display openbox >"$out/openbox-hub.log" 2>&1 &
  wm_pid=$!
  sleep 0.5
  check "hub: the window opens on the hub" start_game hub GRILLORA_RENDERER=gl SDL_AUDIO_DRIVER=dummy -- --scene 1 && hub_quits
  kill "$wm_pid" 2>/dev/null
  stop_display
fi

if start_display; then
  check "kit: the window opens on the kit's showcase" start_game kit SDL_AUDIO_DRIVER=dummy -- --scene 100 && kit_showcase
  stop_display
fi

if start_display; then
  check "scaled: the window opens and draws" start_game scaled SDL_VIDEO_X11_SCALING_FACTOR=1.5 \
    SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$out/scaled-sound.raw" && scaled_desktop
  stop_display
fi

# Software drawing, asked for, and an audio driver that does not exist: no sound, no error.
if start_display; then
  check "software: the window opens and draws" start_game software GRILLORA_RENDERER=software SDL_AUDIO_DRIVER=nonesuch && with_software
  stop_display
fi

# A display with no GL at all: the game falls back to software drawing by itself.
if start_display -extension GLX; then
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
