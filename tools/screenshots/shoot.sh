#!/usr/bin/env bash
# Plays a script in the real window under Xvfb for each language and window size, so a layout
# can be looked at as a player sees it. In the script, @OUT@ becomes the output folder, @LANG@
# the language (rus, eng, por, spa) and @SIZE@ the window size; each run starts from a fresh
# data folder.
#   tools/screenshots/shoot.sh SCRIPT OUTDIR [LANGS] [SIZES]
#   tools/screenshots/shoot.sh tools/screenshots/hud.txt /tmp/shots "rus eng" "1920x1080 1280x720"
set -uo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
script=$1
out=$2
langs=${3:-"rus eng"}
sizes=${4:-"1920x1080 1280x720"}
mkdir -p "$out"
bin="$root/src/Zmej.Desktop/bin/Debug/net10.0/Zmej.Desktop"
[ -x "$bin" ] || dotnet build "$root/src/Zmej.Desktop" -v q -nologo >/dev/null || exit 1
cache="${ZMEJ_CACHE:-/tmp/zmej-cache-shots}"
declare -A sys=([rus]=ru [eng]=en [por]=pt [spa]=es)
status=0
for lang in $langs; do
  for size in $sizes; do
    data=$(mktemp -d)
    run="$data/run.txt"
    sed -e "s#@OUT@#$out#g" -e "s#@LANG@#$lang#g" -e "s#@SIZE@#$size#g" "$script" > "$run"
    if ! LIBGL_ALWAYS_SOFTWARE=1 timeout 600 xvfb-run -a -s "-screen 0 1920x1080x24" \
        "$bin" --screen "$size" --system-language "${sys[$lang]}" --data-dir "$data" --cache-dir "$cache" \
        --script "$run" > "$out/$(basename "$script" .txt)-$lang-$size.log" 2>&1; then
      echo "failed: $lang $size (see $out/$(basename "$script" .txt)-$lang-$size.log)"; status=1
    fi
    rm -rf "$data"
  done
done
ls "$out"/*.png 2>/dev/null
exit $status
