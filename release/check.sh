#!/usr/bin/env bash
# Runs a Linux release the way a player's machine would: unpacked from its archive, with no .NET on the
# PATH and no DOTNET_ROOT, nothing but the system's own programs. It checks --version (the project's
# version), --help and --export-icon, then plays every scenario of tests/scenarios headless and visits every
# scene the game has, each run passing with no error caught.
#
# Usage: release/check.sh dist/one-button-party-VERSION-linux-x64.tar.gz
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
archive=${1:?usage: release/check.sh ARCHIVE.tar.gz}
[ -f "$archive" ] || { echo "check: no archive $archive" >&2; exit 1; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
tar -C "$tmp" -xzf "$archive"
folder=$(find "$tmp" -mindepth 1 -maxdepth 1 -type d | head -n 1)
game=$folder/OneButtonParty.Desktop
failures=0

# Nothing on the PATH (the game needs no other program), no DOTNET_ROOT, no display, and a home of its own
# for every run, so that one scenario's settings never reach the next.
mkdir -p "$tmp/bin"
run() {
    local home
    home=$(mktemp -d "$tmp/home.XXXXXX")
    env -i PATH="$tmp/bin" HOME="$home" LANG=C.UTF-8 "$game" "$@"
}

check() {
    local what=$1
    shift
    if "$@"; then
        echo "  ok    $what"
    else
        echo "  FAIL  $what"
        failures=$((failures + 1))
    fi
}

prints_version() {
    local out
    out=$(run --version) || return 1
    echo "        $out"
    [[ $out == "One Button Party $version" || $out == "One Button Party $version+"* ]]
}

prints_usage() {
    run --help | grep -q '^Usage: '
}

draws_icons() {
    run --export-icon "$tmp/icons" > /dev/null && [ "$(find "$tmp/icons/hicolor" -name '*.png' | wc -l)" -eq 8 ]
}

# While it runs, the process has mapped no file of an installed .NET: what it runs on is its own.
runs_on_its_own() {
    printf 'frames 5000000\n' > "$tmp/long.txt"
    # env becomes the game, so that $! is the game's own process.
    env -i PATH="$tmp/bin" HOME="$tmp" "$game" --headless --script "$tmp/long.txt" > /dev/null 2>&1 &
    local pid=$! maps
    sleep 1
    maps=$(cat "/proc/$pid/maps" 2>/dev/null || true)
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    [ -n "$maps" ] || return 1
    if grep -E '/(share|lib)/dotnet/|/\.dotnet/' <<< "$maps" | head -n 3 | grep .; then return 1; fi
    grep -q "$game" <<< "$maps"
}

version=$(dotnet msbuild src/OneButtonParty.Desktop -getProperty:Version 2>/dev/null || sed -nE 's:.*<Version>(.*)</Version>.*:\1:p' Directory.Build.props)
echo "checking $(basename "$archive") with no .NET beside it"
check "--version prints $version" prints_version
check "--help prints the usage" prints_usage
check "--export-icon draws every size" draws_icons
check "it maps no installed .NET while it runs" runs_on_its_own

# A run passes when the script passes and nothing went wrong inside: no error caught by the engine, no
# physics reserve lost (a renamed Aether internal says so in one line).
passes() {
    local script=$1 out=$tmp/out.jsonl
    if ! run --headless --script "$script" > "$out" 2>&1; then
        tail -n 5 "$out" | cut -c1-300
        return 1
    fi
    if grep -E '"log":"(Error in |Fatal: |Aether.s inner lists were not found)' "$out" | head -n 3 | cut -c1-300 | grep .; then
        return 1
    fi
}

for script in tests/scenarios/*.txt; do
    check "scenario $(basename "$script")" passes "$root/$script"
done

# Every registered scene, as the game lists them when asked for one it does not have.
scenes=$(run --scene '?' 2>&1 | sed -nE 's/.*; the scenes are (.*)$/\1/p' | tr -d ',' || true)
if [ -z "$scenes" ]; then
    check "the game lists its scenes" false
else
    walk=$tmp/every-scene.txt
    for scene in $scenes; do printf 'scene %s\nwait 3\nexpect scene %s\n' "$scene" "$scene"; done > "$walk"
    check "every scene loads and runs 3 s: $scenes" passes "$walk"
fi

if [ "$failures" -gt 0 ]; then
    echo "check: $failures of the release's checks failed" >&2
    exit 1
fi
echo "check: the release runs with no .NET installed"
