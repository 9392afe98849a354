#!/usr/bin/env bash
# Builds the archives a player downloads, one per platform, into dist/:
#   one-button-party-VERSION-linux-x64.tar.gz, and .zip for win-x64, osx-x64 and osx-arm64.
# Each holds the self-contained executable (no .NET needed) with raylib's library beside it, LICENSE,
# THIRD-PARTY.md, a README for players and the .NET runtime's licence; the Linux one also a desktop entry,
# AppStream metainfo and the icon in every size, drawn by the game itself (--export-icon), all validated.
# Nothing is downloaded but packages from the package registries (the runtime packs, from NuGet).
#
# Usage: release/build.sh [RID...]        (every platform when none is named)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

export DOTNET_CLI_UI_LANGUAGE=en DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDTERMINALLOGGER=off

project=src/OneButtonParty.Desktop
app_id=io.github.onebuttonparty.OneButtonParty
program=OneButtonParty.Desktop
# The platforms raylib's package has a native library for (it has none for linux-arm64).
all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")

fail() {
    echo "release: $*" >&2
    exit 1
}

for rid in "${rids[@]}"; do
    case " ${all_rids[*]} " in
        *" $rid "*) ;;
        *) fail "no release for '$rid': raylib's package has native libraries for ${all_rids[*]} only" ;;
    esac
done

# The version is the project's, from one place.
version=$(dotnet msbuild "$project" -getProperty:Version)
[ -n "$version" ] || fail "the project names no version"
# The release date is the last commit's, so that building the same commit again gives the same files.
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
epoch=$(git log -1 --format=%ct 2>/dev/null || date +%s)

dist=$root/dist
work=$dist/work
rm -rf "$work"
mkdir -p "$work"

# The .NET runtime a self-contained build carries, for its licence and notices.
runtime_pack() {
    local rid=$1 json version
    json=$(dotnet msbuild "$project" -p:Configuration=Release -p:RuntimeIdentifier="$rid" \
        -t:ProcessFrameworkReferences -getItem:RuntimePack -getProperty:NuGetPackageRoot)
    version=$(printf '%s\n' "$json" | awk -v id="\"Microsoft.NETCore.App.Runtime.$rid\"" '
        index($0, "\"Identity\": " id) { found = 1 }
        found && /"NuGetPackageVersion"/ { gsub(/[",]/, "", $2); print $2; exit }')
    local packages
    packages=$(printf '%s\n' "$json" | sed -nE 's/^ *"NuGetPackageRoot": "(.*)",?$/\1/p')
    local folder="${packages%/}/microsoft.netcore.app.runtime.$rid/$version"
    [ -n "$version" ] && [ -f "$folder/LICENSE.TXT" ] || fail "the .NET runtime pack for $rid was not found (${folder})"
    echo "$folder"
}

validate_linux() {
    local stage=$1
    command -v desktop-file-validate >/dev/null || fail "desktop-file-validate is missing (Debian: apt-get install desktop-file-utils)"
    command -v appstreamcli >/dev/null || fail "appstreamcli is missing (Debian: apt-get install appstream)"
    echo "desktop-file-validate $app_id.desktop"
    desktop-file-validate "$stage/$app_id.desktop" || fail "the desktop entry is not valid"
    echo "appstreamcli validate --no-net $app_id.metainfo.xml"
    appstreamcli validate --no-net "$stage/$app_id.metainfo.xml" || fail "the AppStream metainfo is not valid"
}

for rid in "${rids[@]}"; do
    name=one-button-party-$version-$rid
    publish=$work/publish-$rid
    stage=$work/$name
    echo "== $name"
    dotnet publish "$project" -c Release -r "$rid" -o "$publish" -nologo \
        || fail "dotnet publish for $rid failed"

    mkdir -p "$stage/licenses"
    # The executable, raylib's library and the shipped configuration; not the symbols, nor the bench's own
    # program (the game carries its bare loop inside).
    for entry in "$publish"/*; do
        case "$(basename "$entry")" in
            *.pdb | OneButtonParty.BareLoop*) ;;
            *) cp -R "$entry" "$stage/" ;;
        esac
    done
    exe=$program
    [[ $rid == win-* ]] && exe=$program.exe
    [ -f "$stage/$exe" ] || fail "the publish for $rid made no $exe"

    cp LICENSE THIRD-PARTY.md "$stage/"
    runtime=$(runtime_pack "$rid")
    cp "$runtime/LICENSE.TXT" "$stage/licenses/dotnet-LICENSE.txt"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$stage/licenses/dotnet-THIRD-PARTY-NOTICES.txt"

    # The players' README shows the options as the game itself prints them; any build prints the same.
    if [ -z "${usage:-}" ]; then
        if [ "$rid" = linux-x64 ] && [ "$(uname -sm)" = "Linux x86_64" ]; then
            usage=$("$stage/$exe" --help)
        else
            usage=$(dotnet run --project "$project" -c Release -- --help)
        fi
    fi
    USAGE=$usage VERSION=$version awk '
        /^@USAGE@$/ { print ENVIRON["USAGE"]; next }
        { gsub(/@VERSION@/, ENVIRON["VERSION"]); print }' release/README.txt > "$stage/README.txt"

    if [[ $rid == linux-* ]]; then
        "$stage/$exe" --export-icon "$stage/icons" > /dev/null || fail "the game could not draw its icon"
        cp "release/linux/$app_id.desktop" "$stage/"
        sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" "release/linux/$app_id.metainfo.xml" > "$stage/$app_id.metainfo.xml"
        cp release/linux/install-desktop-entry.sh "$stage/"
        chmod +x "$stage/install-desktop-entry.sh"
        validate_linux "$stage"
    fi

    # Modes as a player's unpacking should give them, whatever the package cache had.
    find "$stage" -type d -exec chmod 755 {} +
    find "$stage" -type f -exec chmod 644 {} +
    chmod 755 "$stage/$exe" "$stage"/*.so "$stage"/*.dylib "$stage"/*.sh 2>/dev/null || true
    find "$stage" -exec touch -h -d "@$epoch" {} +
    mkdir -p "$dist"
    if [[ $rid == linux-* ]]; then
        archive=$dist/$name.tar.gz
        tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -cf - "$name" | gzip -n -9 > "$archive"
    else
        command -v zip >/dev/null || fail "zip is missing (Debian: apt-get install zip)"
        archive=$dist/$name.zip
        rm -f "$archive"
        (cd "$work" && find "$name" | LC_ALL=C sort | zip -q -X -9 "$archive" -@)
    fi
    echo "$(basename "$archive") $(stat -c %s "$archive") bytes (executable $(stat -c %s "$stage/$exe") bytes)"
done
