#!/usr/bin/env bash
# Checks what release/build.sh made, without running it: release/check-archives.sh VERSION OUTDIR
# Each archive holds one folder named after it, with the files a player needs: the program (of
# the right kind for its platform), the drawing library, the font and its licence, the game's
# licence and a read-me; Linux adds a launcher entry, its icon and an installer; Windows a
# desktop (GUI) program with an icon; macOS an app bundle whose Info.plist names its program,
# its icon and the version. Prints one line per failed check and exits 1 if any failed.
set -euo pipefail
[ $# -eq 2 ] || { echo "usage: release/check-archives.sh VERSION OUTDIR" >&2; exit 2; }
version=$1
out=$2
work=$(mktemp -d "${TMPDIR:-/tmp}/backswing-check.XXXXXX")
trap 'rm -rf "$work" || true' EXIT
failures=0
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }
has() { [ -e "$1" ] || fail "missing ${1#"$work"/}"; }
executable() { [ -x "$1" ] || fail "not executable: ${1#"$work"/}"; }
kind() { file -b "$1" | grep -q "$2" || fail "${1#"$work"/} is not $2 ($(file -b "$1" | cut -c1-80))"; }
plist() { # plist FILE KEY VALUE: the string after <key>KEY</key> is VALUE
  local got
  got=$(tr -d '\n' <"$1" | sed -n "s|.*<key>$2</key> *<string>\([^<]*\)</string>.*|\1|p")
  [ "$got" = "$3" ] || fail "Info.plist: $2 is '$got', not '$3'"
}
common() { # common FOLDER FONTFOLDER
  has "$1/LICENSE.txt"
  has "$1/README.txt"
  grep -q "MIT License" "$1/LICENSE.txt" 2>/dev/null || fail "${1#"$work"/}/LICENSE.txt is not the MIT licence"
  grep -q "Backswing $version" "$1/README.txt" 2>/dev/null || fail "${1#"$work"/}/README.txt does not name version $version"
  find "$1" -name 'libSkiaSharp.*' -o -name 'libHarfBuzzSharp.*' | grep -q . && fail "${1#"$work"/} carries the balance chart's library"
  has "$2/DejaVuSans-Bold.ttf"
  has "$2/DejaVu-LICENSE.txt"
  kind "$2/DejaVuSans-Bold.ttf" "TrueType"
}
unpack() { # unpack ARCHIVE: into its own empty folder; prints the folder
  local dest=$work/$(basename "$1")
  mkdir -p "$dest"
  case $1 in
    *.zip) unzip -q "$1" -d "$dest" ;;
    *) tar -C "$dest" -xzf "$1" ;;
  esac
  [ "$(ls "$dest")" = "${2}" ] || fail "$(basename "$1") does not hold exactly one folder $2 (it holds: $(ls "$dest" | tr '\n' ' '))"
  echo "$dest/$2"
}

name=backswing-$version-linux-x64
if [ -f "$out/$name.tar.gz" ]; then
  d=$(unpack "$out/$name.tar.gz" "$name")
  common "$d" "$d/fonts"
  executable "$d/Backswing"
  kind "$d/Backswing" "ELF 64-bit LSB.*x86-64"
  has "$d/libraylib.so"
  executable "$d/install.sh"
  kind "$d/backswing.png" "PNG image data, 256 x 256"
  grep -qx "Exec=Backswing" "$d/backswing.desktop" || fail "backswing.desktop has no Exec=Backswing"
  grep -qx "Icon=backswing" "$d/backswing.desktop" || fail "backswing.desktop has no Icon=backswing"
  grep -qx "Type=Application" "$d/backswing.desktop" || fail "backswing.desktop is no application entry"
  # Compiled ahead of time: no runtime, no managed assemblies beside the program.
  ls "$d"/*.dll >/dev/null 2>&1 && fail "$name carries .dll files: it was not compiled ahead of time"
  # The installer writes a launcher entry that runs this very program, into a home of its own.
  HOME=$work/home XDG_DATA_HOME= "$d/install.sh" >/dev/null
  grep -qx "Exec=\"$d/Backswing\"" "$work/home/.local/share/applications/backswing.desktop" 2>/dev/null || fail "install.sh wrote no launcher entry for $d/Backswing"
  has "$work/home/.local/share/icons/hicolor/256x256/apps/backswing.png"
else
  fail "missing $name.tar.gz"
fi

name=backswing-$version-win-x64
if [ -f "$out/$name.zip" ]; then
  d=$(unpack "$out/$name.zip" "$name")
  common "$d" "$d/fonts"
  has "$d/raylib.dll"
  kind "$d/Backswing.exe" "PE32+ executable.*x86-64"
  objdump -p "$d/Backswing.exe" >"$work/pe.txt"
  grep -q "Subsystem.*(Windows GUI)" "$work/pe.txt" || fail "Backswing.exe is not a Windows GUI program"
  # The icon lives in the program's resources: the .rsrc section must hold at least the icon's pictures.
  objdump -h "$d/Backswing.exe" >"$work/sections.txt"
  rsrc=$(awk '$2 == ".rsrc" { print $3 }' "$work/sections.txt")
  [ "$(printf '%d' "0x${rsrc:-0}")" -gt 10000 ] || fail "Backswing.exe has no room for its icon in its resources (.rsrc 0x${rsrc:-0} bytes)"
else
  fail "missing $name.zip"
fi

for rid in osx-arm64 osx-x64; do
  name=backswing-$version-$rid
  [ -f "$out/$name.tar.gz" ] || { fail "missing $name.tar.gz"; continue; }
  d=$(unpack "$out/$name.tar.gz" "$name")
  app=$d/Backswing.app/Contents
  common "$d" "$app/Resources/fonts"
  arch=$([ "$rid" = osx-arm64 ] && echo arm64 || echo x86_64)
  executable "$app/MacOS/Backswing"
  kind "$app/MacOS/Backswing" "Mach-O 64-bit.*$arch"
  kind "$app/MacOS/libraylib.dylib" "Mach-O 64-bit.*$arch"
  has "$app/Info.plist"
  plist "$app/Info.plist" CFBundleExecutable Backswing
  plist "$app/Info.plist" CFBundleIconFile backswing
  plist "$app/Info.plist" CFBundlePackageType APPL
  plist "$app/Info.plist" CFBundleVersion "$version"
  plist "$app/Info.plist" CFBundleShortVersionString "${version%%-*}"
  xmllint --noout "$app/Info.plist" 2>/dev/null || { command -v xmllint >/dev/null && fail "Info.plist is not well-formed XML"; }
  [ "$(head -c 4 "$app/Resources/backswing.icns" 2>/dev/null)" = "icns" ] || fail "backswing.icns is no icon file"
  [ "$(cat "$app/PkgInfo" 2>/dev/null)" = "APPL????" ] || fail "PkgInfo is not APPL????"
done

if [ "$failures" -gt 0 ]; then
  echo "release archives: $failures checks failed"
  exit 1
fi
echo "release archives: every check passed"
