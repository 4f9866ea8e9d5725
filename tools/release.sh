#!/usr/bin/env bash
# Builds the game for players: for each system a folder that runs without anything installed (the program, the
# .NET runtime, raylib's native library, the assets, a player's readme and the third-party notices) and its archive.
#
#   tools/release.sh [--rid RID]... [--out DIR] [VERSION]
#
# VERSION, when given, must be the one in Directory.Build.props (the one place the version is kept). Without
# --rid: linux-x64, win-x64, osx-x64 and osx-arm64. The results go to DIR (default release/):
# hush-VERSION-RID/ and hush-VERSION-RID.tar.gz (.zip for Windows).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

rids=()
out="$root/release"
version=""
while [ $# -gt 0 ]; do
  case "$1" in
    --rid) rids+=("$2"); shift 2 ;;
    --out) out="$2"; shift 2 ;;
    -*) echo "release: unknown option $1" >&2; exit 2 ;;
    *) version="$1"; shift ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

prop() { sed -n "s:.*<$1>\(.*\)</$1>.*:\1:p" "$root/Directory.Build.props" | head -n 1; }
package_version() { sed -n "s:.*PackageVersion Include=\"$1\" Version=\"\([^\"]*\)\".*:\1:p" "$root/Directory.Packages.props"; }
kept="$(prop Version)"
if [ -n "$version" ] && [ "$version" != "$kept" ]; then
  echo "release: version $version is not the one in Directory.Build.props ($kept); change it there first" >&2
  exit 2
fi
version="$kept"
packages="$(dotnet nuget locals global-packages -l | sed -e 's/^global-packages: //' -e 's:/*$::')"
raylib_cs="$(package_version Raylib-cs)"
nvorbis="$(package_version NVorbis)"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

for rid in "${rids[@]}"; do
  name="hush-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  echo "release: $name"
  # Self-contained, compiled ahead of time (the first frame comes sooner) and trimmed of the framework's unused
  # parts: the game's own assemblies are kept whole (TrimMode=partial), as the engine finds methods by reflection.
  # The build's own folders are kept apart from a developer's bin/ and obj/; the stacks in a player's log name the
  # sources as /_/src/..., not this machine's folders.
  dotnet publish "$root/src/Hush/Hush.csproj" -c Release -r "$rid" --self-contained -nologo \
    -p:HushReadyToRun=false -p:PublishReadyToRun=true \
    -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true -p:EnableTrimAnalyzer=false \
    -p:HushRelease=true -p:ContinuousIntegrationBuild=true \
    --artifacts-path "$out/.build" -o "$dir" >"$out/.publish-$rid.log" 2>&1 \
    || { cat "$out/.publish-$rid.log" >&2; exit 1; }
  rm -f "$dir"/*.xml

  case "$rid" in
    win-*) raylib="raylib.dll" ;;
    osx-*) raylib="libraylib.dylib" ;;
    *) raylib="libraylib.so" ;;
  esac
  test -f "$dir/$raylib" || { echo "release: $rid has no $raylib" >&2; exit 1; }
  runtime="$(grep -A 2 '"Microsoft.NETCore.App"' "$dir/Hush.runtimeconfig.json" | sed -n 's/.*"version": "\([^"]*\)".*/\1/p' | head -n 1)"
  pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime"
  test -f "$pack/LICENSE.TXT" || { echo "release: the runtime pack's licence is not at $pack" >&2; exit 1; }

  sed "s/@VERSION@/$version/g" "$root/tools/release/README.txt" >"$dir/README.txt"
  {
    sed -e "s/@VERSION@/$version/g" -e "s/@RAYLIB@/$raylib/g" -e "s/@RAYLIBCS@/$raylib_cs/g" "$root/tools/release/NOTICES.txt"
    printf '\nNVorbis\n-------\nIn this folder: NVorbis.dll (package NVorbis %s), which reads the voice clips of assets/voice.\n\n' "$nvorbis"
    cat "$packages/nvorbis/$nvorbis/LICENSE"
    printf '\n\nThe fonts\n---------\nIn this folder: assets/fonts/*.ttf, under the SIL Open Font License (also in assets/fonts/OFL.txt):\n\n'
    cat "$root/assets/fonts/OFL.txt"
    printf '\n\nThe .NET runtime\n----------------\nIn this folder: the program'"'"'s host and the runtime (the other .dll files and native libraries), from the\npackage Microsoft.NETCore.App.Runtime.%s %s. Its licence, then the notices of what it contains:\n\n' "$rid" "$runtime"
    cat "$pack/LICENSE.TXT"
    printf '\n\n'
    cat "$pack/THIRD-PARTY-NOTICES.TXT"
  } | sed 's/\r$//' >"$dir/THIRD-PARTY-NOTICES.txt"

  case "$rid" in
    linux-*)
      # The icon is drawn by the program itself: by the one just built where it runs here, else from the sources.
      if ! "$dir/Hush" --icon "$dir/hush.png" 2>/dev/null; then
        dotnet run -c Release --project "$root/src/Hush" -- --icon "$dir/hush.png"
      fi
      cp "$root/tools/release/hush.desktop" "$dir/hush.desktop"
      cp "$root/tools/release/install-desktop-entry.sh" "$dir/install-desktop-entry.sh"
      chmod +x "$dir/install-desktop-entry.sh" "$dir/Hush"
      ;;
  esac

  case "$rid" in
    win-*) archive="$out/$name.zip"; (cd "$out" && zip -qr -X "$archive" "$name") ;;
    *) archive="$out/$name.tar.gz"; tar -czf "$archive" -C "$out" --owner=0 --group=0 "$name" ;;
  esac
  echo "release: $archive ($(du -h "$archive" | cut -f1); the folder $(du -sh "$dir" | cut -f1))"
done
