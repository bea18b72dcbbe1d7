#!/bin/bash
# Makes self-contained release builds of the game, one folder per system under publish/:
#   scripts/publish.sh                 all of linux-x64, win-x64, osx-x64, osx-arm64
#   scripts/publish.sh linux-x64 ...   only those
# Each build is one executable (Sortie, or Sortie.exe on Windows, a windowed program there) with the
# window library packed inside, plus Assets/ with the font beside it; no .NET install is needed.
# Run it from anywhere; it needs the .NET 10 SDK and reaches NuGet for the runtime packs.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case $rid in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "publish: unknown system $rid"; exit 2 ;; esac
  out="$root/publish/$rid"
  rm -rf "$out"
  echo "publish: $rid -> $out"
  dotnet publish "$root/src/Sortie.Desktop/Sortie.Desktop.csproj" -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
    -o "$out" --nologo -v quiet
  ls -la "$out"
done
