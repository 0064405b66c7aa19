#!/usr/bin/env bash
# Makes the packaged game under dist/ (or the folder given): one self-contained executable per
# platform that needs no .NET installed, with its two native libraries and the content folder
# beside it, and for Linux a .desktop entry and the icon. The libraries are left beside the
# executable rather than packed into it, so it never has to unpack them into the player's home.
# Each platform is built only where its runtime pack can be had.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-dist}")

build() {
  local rid=$1
  rm -rf "$out/$rid"
  dotnet publish src/Glamstride.Desktop/Glamstride.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=false -p:DebugType=none \
    -o "$out/$rid" --nologo -v quiet
  chmod 0755 "$out/$rid"/*.so "$out/$rid"/*.dll 2>/dev/null || true
}

build linux-x64
cp pack/glamstride.desktop "$out/linux-x64/"
cp content/icon.png "$out/linux-x64/glamstride.png"
echo "linux-x64: $out/linux-x64/glamstride"

if build win-x64; then
  echo "win-x64: $out/win-x64/glamstride.exe"
else
  echo "win-x64: not built (its runtime pack could not be had)" >&2
fi
