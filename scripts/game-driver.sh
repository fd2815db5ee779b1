# Sourced by the scripts that play the real game from outside: a virtual screen when there is no display, the
# Release build, starting and killing the game on a data folder, its log, the mouse and keys, and the save file
# read with sqlite3. The caller sets $work (a scratch folder) before sourcing.

if [ -z "${DISPLAY:-}" ]; then
  # The server picks a display no one uses and writes its number once it listens, so the game never lands on
  # someone else's screen.
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
  screen=$!
  for _ in $(seq 1 100); do [ -s "$work/display" ] && break; sleep 0.1; done
  export DISPLAY=":$(head -1 "$work/display")"
fi
game_pid=""
# Kills the game; without an argument the virtual screen goes too.
stop() {
  [ -n "$game_pid" ] && kill -9 "$game_pid" 2>/dev/null && wait "$game_pid" 2>/dev/null
  game_pid=""
  [ -n "${screen:-}" ] && [ -z "${1:-}" ] && kill "$screen" 2>/dev/null
  true
}
build_game() {
  dotnet build "$root/src/Quarvel.Desktop" -c Release -o "$work/game" -v quiet -nologo -clp:ErrorsOnly
}
now() { date +%s.%N; }
# Starts the game on DATA with the developer's keys and the given arguments; what it prints goes to DATA/out.txt
# (or $out when set, for a data folder that may have no room).
start() {
  local data=$1; shift
  "$work/game/quarvel" --data-dir "$data" --developer-keys "$@" >>"${out:-$data/out.txt}" 2>&1 &
  game_pid=$!
}
# Waits for the Nth line of the log in DATA that holds TEXT, while the game runs.
wait_log() {
  local data=$1 text=$2 count=$3 seen
  for _ in $(seq 1 900); do
    seen=$(grep -c -- "$text" "$data/quarvel.log" 2>/dev/null)
    [ "${seen:-0}" -ge "$count" ] && return 0
    kill -0 "$game_pid" 2>/dev/null || return 1
    sleep 0.1
  done
  return 1
}
wait_scene() { wait_log "$1" "scene $2 loaded" "$3"; }
logged() { grep -q -- "$2" "$1/quarvel.log" 2>/dev/null; }
press_key() { xdotool keydown "$1"; sleep 0.3; xdotool keyup "$1"; }
click() { xdotool mousemove "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; }
sql() { sqlite3 -cmd ".timeout 5000" "$1/quarvel.db" "$2"; }
balance() { sql "$1" "select balance from currencies where code = '$2';"; }
owned() { sql "$1" "select count(*) from inventory where item_id = '$2';"; }
depot_won() { sql "$1" "select value from user_data where key = 'LevelProgressHolder';" | grep -c '"LevelID":2,'; }
player() { sql "$1" "select player_id from accounts;"; }
hero_owned() { sql "$1" "select value from user_data where key = 'CardHolder';" | grep -c '"ItemID":1}'; }
duel_level() { sql "$1" "select value from preferences where key = 'ArcherLevelProgression';"; }
# A profile that has started once, with 100000 cubes and common shards to spend, in DATA.
make_profile() {
  local data=$1
  mkdir -p "$data"
  start "$data"
  wait_scene "$data" MainMenuv3 1 || { echo "The game did not start: $(tail -3 "$data/out.txt")"; return 1; }
  sleep 2
  stop keep-screen
  sql "$data" "update currencies set balance = 100000 where code in ('GD', 'CS');"
}
# The arena's first visit asks for a name and hands over a welcome gift: done once, so the lobby opens plainly.
name_player() {
  local data=$1
  start "$data" --scene Multiplayer
  wait_scene "$data" Multiplayer 1 || { echo "The lobby did not load: $(tail -3 "$data/out.txt")"; return 1; }
  sleep 2
  click "${name_field[@]}"; sleep 0.5; xdotool type --delay 80 Tester; sleep 0.5
  click "${name_confirm[@]}"; sleep 2
  click "${welcome_ok[@]}"; sleep 2
  stop keep-screen
}
# The menu's buttons and the store's, in a 1280 × 720 window.
weapons_button=(266 645); daily_button=(1013 645); quit_button=(1173 645)
claim_button=(640 515); daily_close=(1086 190)
winchester_tile=(557 240); buy_button=(1038 430)
# The lobby's name window and welcome, its spin wheel and hero cards, and the duel's win panel.
name_field=(800 384); name_confirm=(800 481); welcome_ok=(640 461)
spin_window=(183 375); spin_button=(892 373)
heroes_window=(370 317); first_hero=(247 360); hero_buy=(640 601)
duel_next=(640 370)
