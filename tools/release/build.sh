#!/usr/bin/env bash
# Makes the builds a player installs: self-contained (no .NET needed on their machine), precompiled, with Raylib's
# native library inside, one folder and one archive per platform under release/. Usage from anywhere:
#   tools/release/build.sh [RID...]      (default: linux-x64 win-x64 osx-arm64)
# A platform that cannot be built here (its runtime pack missing from the package feed, say) is reported and
# skipped; the others still build, and the exit status is 1 if any failed.
set -uo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
cd "$root"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)

declare -A raylib=([linux-x64]=libraylib.so [win-x64]=raylib.dll [osx-arm64]=libraylib.dylib)
declare -A executable=([linux-x64]=SkyLance [win-x64]=SkyLance.exe [osx-arm64]=SkyLance)
built=()
failed=()

archive() {
    local rid=$1 name="SkyLance-$1"
    rm -f "release/$name".*
    if [[ $rid == win-* ]]; then
        if ! command -v zip >/dev/null 2>&1; then
            echo "release: $rid: no 'zip' on this machine, so only the folder release/$rid was made" >&2
            return 0
        fi
        (cd release && ln -sfn "$rid" "$name" && zip -qr "$name.zip" "$name" && rm "$name")
        echo "release: $rid: release/$name.zip"
    else
        tar -C release --transform "s|^$rid|$name|" -czf "release/$name.tar.gz" "$rid"
        echo "release: $rid: release/$name.tar.gz"
    fi
}

for rid in "${rids[@]}"; do
    if [[ -z ${raylib[$rid]:-} ]]; then
        echo "release: $rid: not a platform this script knows (linux-x64, win-x64, osx-arm64)" >&2
        failed+=("$rid")
        continue
    fi
    out="release/$rid"
    rm -rf "$out"
    log="$(mktemp)"
    echo "release: $rid: publishing into $out"
    if ! dotnet publish src/Desktop -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
        -p:PublishDocumentationFiles=false --nologo -v quiet -o "$out" >"$log" 2>&1; then
        cat "$log" >&2
        echo "release: $rid: CANNOT BE BUILT HERE (see the errors above; a missing runtime or crossgen pack means" \
            "the package feed does not serve this platform); going on with the others" >&2
        failed+=("$rid")
        rm -f "$log"
        continue
    fi
    rm -f "$log"
    missing=()
    for file in "${executable[$rid]}" "${raylib[$rid]}"; do [[ -e $out/$file ]] || missing+=("$file"); done
    if ((${#missing[@]})); then
        echo "release: $rid: the published folder lacks ${missing[*]}; it would not start" >&2
        failed+=("$rid")
        continue
    fi
    if [[ $rid == linux-* ]]; then
        cp tools/release/skylance.desktop tools/release/skylance.png tools/release/install-linux.sh "$out/"
    fi
    archive "$rid"
    built+=("$rid")
done

echo "release: built: ${built[*]:-none}"
if ((${#failed[@]})); then
    echo "release: failed: ${failed[*]}" >&2
    exit 1
fi
