#!/usr/bin/env bash
# Plays the built game in a real window on a virtual display, with real keys and clicks. Each screen must look like the
# picture that the developer tool draws of it without a window.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "$(command -v Xvfb xdotool openbox import | wc -l)" != 4 ]; then
  echo "Skipped: this test needs Linux with Xvfb, xdotool, openbox and ImageMagick."
  exit 0
fi

game=(dotnet artifacts/bin/Tilo.Desktop/release/Tilo.dll)
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT
export XDG_DATA_HOME=$work LANG=C.UTF-8 SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$work/sound.raw
unset DISPLAY WAYLAND_DISPLAY LANGUAGE LC_ALL

fail() {
  echo "FAILED: $1"
  tail -n 20 "$work/Tilo/log.txt" "$work/output"
  exit 1
}

# await WHAT COMMAND...: tries the command until it succeeds.
await() {
  local deadline=$((SECONDS + 60))
  until "${@:2}"; do
    ((SECONDS < deadline)) || fail "$1"
    sleep 0.2
  done
  echo "ok: $1"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Tilo$'); }
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# looks_like SCREEN [TOLERANCE]: small pictures are compared, so that whatever sways or twinkles hardly counts.
looks_like() {
  import -window "$window" "$work/window.png"
  local error
  error=$(convert "$work/window.png" "$work/$1.png" -alpha off -resize '64x36!' -metric RMSE -compare -format '%[distortion]' info:)
  awk "BEGIN { exit !($error < ${2:-0.08}) }"
}

if "${game[@]}" 2>"$work/output" || ! grep -q 'no display' "$work/output"; then
  fail "without a display the game says so and fails"
fi

dotnet artifacts/bin/Tilo.Dev/release/Tilo.Dev.dll shot title story tutorial sign pause -o "$work" >/dev/null
Xvfb -displayfd 1 -screen 0 1920x1080x24 >"$work/display" 2>/dev/null &
await "a virtual display" test -s "$work/display"
export DISPLAY=":$(<"$work/display")"
openbox --startup "touch $work/managed" >/dev/null 2>&1 &
await "a window manager" test -e "$work/managed"

if LIBGL_DRIVERS_PATH=/nonexistent "${game[@]}" >"$work/output" 2>&1 || ! grep -q 'OpenGL' "$work/output" \
  || ! grep -q 'OpenGL' "$work/Tilo/log.txt"; then
  fail "without a graphics driver the game says so, in the log too, and fails"
fi
echo "ok: without a graphics driver the game says so and fails"

# A copy of the game without its fonts, on a system without any.
mkdir "$work/bare"
cp -rs "$PWD/artifacts/bin/Tilo.Desktop/release/." "$work/bare"
rm -r "$work/bare/fonts" "$work/bare/Tilo.dll"
cp artifacts/bin/Tilo.Desktop/release/Tilo.dll "$work/bare"
echo '<fontconfig></fontconfig>' >"$work/fonts.conf"
if FONTCONFIG_FILE=$work/fonts.conf dotnet "$work/bare/Tilo.dll" >"$work/output" 2>&1 || ! grep -q 'no font' "$work/output" \
  || ! grep -q 'no font' "$work/Tilo/log.txt"; then
  fail "without any font the game says so, in the log too, and fails"
fi
echo "ok: without any font the game says so and fails"

# Where the system's folder for game data cannot be made, the save goes beside the game, and the log says so.
XDG_DATA_HOME=/dev/null/home dotnet "$work/bare/Tilo.dll" >"$work/output" 2>&1 &
player=$!
await "a home that cannot be written moves the save beside the game" grep -qs 'the title is up' "$work/bare/data/log.txt"
grep -q "The save and the log are in $work/bare/data" "$work/bare/data/log.txt" || fail "the log says where the save went"
kill "$player"
wait "$player" 2>/dev/null || true

"${game[@]}" >"$work/output" 2>&1 &
player=$!
await "the window opens" find_window
await "the title" looks_like title

# A second start on the same save plays no second game on it, brings the first forward and leaves its log alone.
xdotool windowminimize "$window"
"${game[@]}" >"$work/second" 2>&1 || fail "a second start ends quietly"
await "a second start brings the first window forward" find_window
grep -q 'already running' "$work/second" || fail "a second start says that the game is already running"
grep -q 'the title is up' "$work/Tilo/log.txt" || fail "a second start leaves the first one's log alone"
kill -0 "$player" || fail "a second start leaves the first one playing"
echo "ok: a second start says the game is already running and leaves it be"
await "the title again" looks_like title
click 640 460
await "a click on Play tells the story" looks_like story
click 640 400
await "the tutorial follows" looks_like tutorial
click 1100 650
await "world 1 runs up to its first sign" looks_like sign
xdotool key Escape
await "Escape pauses" looks_like pause 0.15
xdotool windowsize "$window" 1600 900
has_grown() { looks_like pause 0.15 && [ "$(identify -format %w "$work/window.png")" = 1600 ]; }
await "the picture follows a resize" has_grown

# A world that finishes loading while the window is minimised waits for the player.
click 480 640
click 964 557
xdotool windowminimize "$window"
sleep 4
xdotool windowactivate "$window"
sleep 1
# stands_still [TOLERANCE]: the picture hardly changes in a second.
stands_still() {
  import -window "$window" "$work/before.png"
  sleep 1
  import -window "$window" "$work/after.png"
  local error
  error=$(convert "$work/before.png" "$work/after.png" -alpha off -metric RMSE -compare -format '%[distortion]' info:)
  awk "BEGIN { exit !($error < ${1:-0.01}) }"
}
stands_still || fail "a world loaded behind a minimised window starts paused"
echo "ok: a world loaded behind a minimised window starts paused"
xdotool key Escape
moves() { ! stands_still 0.02; }
await "Escape lets it go on" moves

xdotool key alt+F4
has_ended() { ! kill -0 "$player" 2>/dev/null; }
await "the window closes" has_ended
wait "$player" || fail "it exits cleanly"
[ -s "$work/Tilo/param.dat" ] || fail "it saves"

[ "$(tr -d '\0' <"$work/sound.raw" | wc -c)" -gt 100000 ] || fail "it makes sound"
! grep -q 'error:' "$work/Tilo/log.txt" || fail "it logs no error"

# A game that was killed leaves its lock file behind, which keeps no one out.
rm "$work/Tilo/log.txt"
"${game[@]}" >"$work/output" 2>&1 &
player=$!
await "a game to kill" grep -qs 'the title is up' "$work/Tilo/log.txt"
kill -9 "$player"
wait "$player" 2>/dev/null || true
rm "$work/Tilo/log.txt"
"${game[@]}" >"$work/output" 2>&1 &
player=$!
await "the next start plays despite the lock file left behind" grep -qs 'the title is up' "$work/Tilo/log.txt"
kill "$player"
wait "$player" 2>/dev/null || true

# The same road from a fresh save by the keyboard alone: Enter plays, Space closes the story, Enter leaves the tutorial.
export XDG_DATA_HOME=$work/keys
"${game[@]}" >"$work/output" 2>&1 &
player=$!
await "the window opens again" find_window
await "the title, for the keys" looks_like title
key() { xdotool key "$1"; }
key Return
await "Enter on Play tells the story" looks_like story
key space
await "Space turns to the tutorial" looks_like tutorial
key Return
await "Enter leaves it for world 1 and its first sign" looks_like sign
key Escape
await "Escape pauses" looks_like pause 0.15
xdotool key alt+F4
await "the window closes" has_ended
wait "$player" || fail "it exits cleanly"
export XDG_DATA_HOME=$work

# The sound server stops during play and starts again: the game goes on silently, then sounds again.
if ! command -v pulseaudio >/dev/null; then
  echo "Skipped: the sound server check needs pulseaudio."
  exit 0
fi
mkdir -p "$work/pulse"
export PULSE_SERVER=unix:$work/pulse/socket SDL_AUDIO_DRIVER=pulseaudio
start_sound() {
  HOME=$work/pulse XDG_RUNTIME_DIR=$work/pulse pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=false \
    -L module-null-sink -L "module-native-protocol-unix socket=$work/pulse/socket auth-anonymous=1" >/dev/null 2>&1 &
  sound=$!
}
start_sound
await "a sound server" test -S "$work/pulse/socket"
rm "$work/Tilo/log.txt"
"${game[@]}" >"$work/output" 2>&1 &
player=$!
await "the game starts on it" grep -qs 'the title is up' "$work/Tilo/log.txt"
kill "$sound"
wait "$sound" || true
await "the game goes on without it" grep -q 'the sound device is gone' "$work/Tilo/log.txt"
start_sound
await "the sound comes back with it" grep -q 'the sound device is back' "$work/Tilo/log.txt"
find_window
xdotool key alt+F4
await "the window closes" has_ended
wait "$player" || fail "it exits cleanly"
