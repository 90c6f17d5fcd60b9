#!/usr/bin/env bash
# Makes the game's release archives: release/build.sh VERSION OUTDIR
#
#   OUTDIR/backswing-VERSION-linux-x64.tar.gz   one native program (compiled ahead of time), a launcher entry and its icon
#   OUTDIR/backswing-VERSION-win-x64.zip        Backswing.exe, a desktop program with the game's icon, its runtime beside it
#   OUTDIR/backswing-VERSION-osx-arm64.tar.gz   Backswing.app, self-contained (Apple silicon)
#   OUTDIR/backswing-VERSION-osx-x64.tar.gz     Backswing.app, self-contained (Intel)
#
# Each unpacks into one folder and runs with nothing else installed: the runtime, the drawing
# library, the game's font and its licence all travel with it. Only Linux can be compiled ahead
# of time from a Linux machine; the others carry the runtime (macOS inside a single-file program).
# Builds go to a scratch folder, so the checkout's own build output and lock files stay as they are.
set -euo pipefail

usage() { echo "usage: release/build.sh VERSION OUTDIR   (VERSION like 0.3.0 or 0.3.0-rc.1)" >&2; exit 2; }
[ $# -eq 2 ] || usage
version=$1
out=$2
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]] || { echo "release/build.sh: '$version' is no version like 0.3.0" >&2; exit 2; }
root=$(cd "$(dirname "$0")/.." && pwd)
here=$root/release
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/backswing-release.XXXXXX")
trap 'rm -rf "$work" || true' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

project=$root/src/Backswing/Backswing.csproj
common=(-c Release --nologo -p:Version="$version" -p:DebugType=none -p:GenerateDocumentationFile=false)

echo "== icons"
dotnet build "$root/release/IconMaker/IconMaker.csproj" -c Release --nologo -v quiet --artifacts-path "$work/a-icons" -o "$work/iconmaker" >/dev/null
dotnet "$work/iconmaker/IconMaker.dll" "$work/icons"

# publish RID FOLDER [extra properties...]
publish() {
  local rid=$1 folder=$2
  shift 2
  echo "== $rid"
  dotnet publish "$project" "${common[@]}" -r "$rid" --self-contained -v quiet \
    --artifacts-path "$work/a-$rid" -o "$folder" "$@" >"$work/$rid.log" 2>&1 || { cat "$work/$rid.log" >&2; exit 1; }
  grep -E 'warning' "$work/$rid.log" | sort -u >&2 || true
  rm -f "$folder"/*.pdb "$folder"/*.dbg
  # The chart library's native parts (some 11 MB, more than the game itself) serve only the
  # designer's balance chart, which a player never draws: a release leaves them out, and there
  # --balance writes its table and says the chart needs a developer build.
  rm -f "$folder"/libSkiaSharp.* "$folder"/libHarfBuzzSharp.*
}

# The native compile pulls in its compiler packages, which the checkout's lock file (made for
# the runtime build) does not list: this restore keeps a lock file of its own in the scratch
# folder, and restores for Linux alone (there is no native compiler for the others here).
publish linux-x64 "$work/linux-x64" -p:PublishAot=true -p:PublishReadyToRun=false -p:RuntimeIdentifiers=linux-x64 \
  -p:RestoreLockedMode=false -p:ReleaseLockFolder="$work/locks"
# The runtimes the others carry are trimmed to what the game uses (under half the size): the
# code builds warning-free for trimming, and the Linux program is trimmed the same way.
# Windows gets its runtime as files beside Backswing.exe rather than packed inside it: Wine,
# which checks the Windows build here, cannot load a runtime from inside a single-file program.
publish win-x64 "$work/win-x64" -p:PublishTrimmed=true -p:ReleaseIcons="$work/icons"
publish osx-arm64 "$work/osx-arm64" -p:PublishTrimmed=true -p:PublishSingleFile=true
publish osx-x64 "$work/osx-x64" -p:PublishTrimmed=true -p:PublishSingleFile=true

# stage NAME: an empty folder for one archive's contents, with the licence in it.
stage() {
  local dir=$work/stage/$1
  rm -rf "$dir"
  mkdir -p "$dir"
  cp "$root/LICENSE" "$dir/LICENSE.txt"
  echo "$dir"
}

echo "== packing"
name=backswing-$version-linux-x64
dir=$(stage "$name")
cp -r "$work/linux-x64/." "$dir/"
cp "$work/icons/backswing.png" "$dir/backswing.png"
sed "s/@VERSION@/$version/g" "$here/package/backswing.desktop" >"$dir/backswing.desktop"
cp "$here/package/install.sh" "$dir/install.sh"
sed "s/@VERSION@/$version/g" "$here/package/README-linux.txt" >"$dir/README.txt"
chmod 755 "$dir/Backswing" "$dir/install.sh"
tar -C "$work/stage" -czf "$out/$name.tar.gz" --owner=0 --group=0 "$name"

name=backswing-$version-win-x64
dir=$(stage "$name")
cp -r "$work/win-x64/." "$dir/"
sed "s/@VERSION@/$version/g" "$here/package/README-windows.txt" | sed 's/$/\r/' >"$dir/README.txt"
(cd "$work/stage" && rm -f "$out/$name.zip" && zip -qr9 "$out/$name.zip" "$name")

for rid in osx-arm64 osx-x64; do
  name=backswing-$version-$rid
  dir=$(stage "$name")
  app=$dir/Backswing.app/Contents
  mkdir -p "$app/MacOS" "$app/Resources"
  # The program and its drawing library stay together; the font and the icon are resources.
  find "$work/$rid" -maxdepth 1 -type f -exec cp {} "$app/MacOS/" \;
  cp -r "$work/$rid/fonts" "$app/Resources/fonts"
  cp "$work/icons/backswing.icns" "$app/Resources/backswing.icns"
  sed -e "s/@VERSION@/$version/g" -e "s/@SHORTVERSION@/${version%%-*}/g" "$here/package/Info.plist" >"$app/Info.plist"
  printf 'APPL????' >"$app/PkgInfo"
  chmod 755 "$app/MacOS/Backswing"
  sed "s/@VERSION@/$version/g" "$here/package/README-macos.txt" >"$dir/README.txt"
  tar -C "$work/stage" -czf "$out/$name.tar.gz" --owner=0 --group=0 "$name"
done

ls -l "$out"/backswing-"$version"-*
