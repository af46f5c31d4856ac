#!/usr/bin/env bash
# Runs one of the development tools; with no arguments, lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
program=$root/artifacts/bin/Orvo.Tools/release/Orvo.Tools.dll
stamp=$root/artifacts/tools-built

sources() {
  find "$root"/{engine,game,tools} "$root"/*.props \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.svg' \) -exec cksum {} + | sort | cksum
}

# Asking dotnet whether anything has changed takes longer than most tools run.
current=$(sources)
if [ ! -f "$program" ] || [ "$(cat "$stamp" 2>/dev/null)" != "$current" ]; then
  output=$(dotnet build "$root/tools" -c Release --nologo -v quiet -clp:NoSummary 2>&1) || { echo "$output" >&2; exit 1; }
  echo "$current" > "$stamp"
fi
exec dotnet "$program" "$@"
