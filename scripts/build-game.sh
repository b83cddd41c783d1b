#!/usr/bin/env bash
# Builds the game's executable compiled ahead of time (ReadyToRun: it starts without waiting for the
# JIT) into src/App/bin/Release/ready-to-run, when a source changed since the last build; then prints
# the path of its pindle.dll. The first build restores the runtime pack and the compiler from NuGet.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$here/src/App/bin/Release/ready-to-run"
stamp="$out/.built"
if [ ! -f "$out/pindle.dll" ] || [ ! -f "$stamp" ] || [ -n "$(find "$here/src" "$here/content" "$here/Directory.Build.props" "$here/Directory.Packages.props" "$here/build" -newer "$stamp" -type f -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)" ]; then
  rid="$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')"
  dotnet publish "$here/src/App/App.csproj" -c Release -r "${rid:-linux-x64}" --self-contained false \
    -p:PublishReadyToRun=true -o "$out" --nologo -v quiet -clp:ErrorsOnly >&2
  touch "$stamp"
fi
echo "$out/pindle.dll"
